/*
 * Runs the second cast slot lesson on saves that differ in hired talents and open slots. TwoSlots
 * writes the save before the game starts, and OpenCast taps from the lot to the cast list, where
 * the lesson begins. With one hired talent the lesson is a line with a shade, ended by a tap; with
 * two, hands lead through the picks and onward. The key is saved only at the end, so leaving or
 * quitting midway lets the lesson start again.
 */
namespace Cinevale.Tests.Tutorial.Lessons;

/// <summary>The second cast slot lesson in both its forms, by taps, and left or quit while it runs.</summary>
public sealed class SecondSlotLessonTests
{
    /// <summary>A lot with two open cast slots and <paramref name="hired"/> talents in the academy.</summary>
    private static LessonsGame TwoSlots(int hired, int openSlots = 2) =>
        new(
            ["secondslotstart"],
            driver =>
            {
                // Counting starts at 1, so the first slot gets no key: openSlots 2 writes only
                // "cast/slot01", 3 adds "cast/slot02", and 1 writes nothing.
                for (var slot = 1; slot < openSlots; slot++)
                    driver.Put(
                        "cast/slot0"
                            + slot.ToString(System.Globalization.CultureInfo.InvariantCulture),
                        "True"
                    );
                // The hires share one class id and differ only by their index in the key.
                for (var n = 0; n < hired; n++)
                    driver.Put(
                        "talent/"
                            + n.ToString(System.Globalization.CultureInfo.InvariantCulture)
                            + "/G2U_ID",
                        "talent_000"
                    );
                driver.Put("player/moviecount", "3");
            }
        );

    /// <summary>
    /// Must start from the lot. The settle time decides what the caller sees: 0.5 s catches the
    /// line before its shade is up, 2 s finds the shade or the hands in place.
    /// </summary>
    private static void OpenCast(LessonsGame game, double settle = 2)
    {
        game.Tap("Dot Studio");
        game.Wait(1);
        game.Tap("Start 1");
        game.Wait(1);
        game.Tap("Action");
        game.Wait(settle);
    }

    /// <summary>
    /// Counts the whole table, which holds more than the saved hires: two hires give at least 3.
    /// The tests check it first to be sure which form of the lesson they will meet.
    /// </summary>
    private static int Slots(LessonsGame game) =>
        game.Get(() => TalentTablePresenter.Instance!.talents.Count);

    [Fact]
    public void With_one_talent_the_line_shades_the_list_and_a_tap_ends_it()
    {
        using var game = TwoSlots(hired: 1);
        Assert.True(Slots(game) < 3);
        OpenCast(game, settle: 0.5);
        // The line cannot be cut short: no skip, and the shade only once it is typed out.
        Assert.True(game.Shown("Convo0"));
        Assert.False(game.Shown("SkipText"));
        Assert.False(game.Shown("MaskingCast"));
        game.Wait(1.5);
        Assert.True(game.Shown("MaskingCast"));
        Assert.True(game.Shown("TapSurface"));
        game.Tap("TapSurface");
        game.Wait(1);

        Assert.False(game.Shown("MaskingCast") || game.Shown("TapSurface") || game.Shown("Convo0"));
        Assert.True(game.KeySaved("secondslotstart"));
        Assert.Equal(
            [(ProgressionEvent.SecondSlot, false), (ProgressionEvent.SecondSlot, true)],
            game.Reports
        );
        // A real tap on the list shows that the shade no longer blocks it.
        game.Tap("CastItemView");
        Assert.Single(game.Get(() => StudioPresenter.Instance!.castChosen));
        game.AssertFree();
    }

    [Fact]
    public void With_two_talents_the_hands_pick_both_and_go_on()
    {
        using var game = TwoSlots(hired: 2);
        Assert.True(Slots(game) >= 3);
        OpenCast(game);
        Assert.False(game.Shown("TapSurface"));
        // The city stays locked against dragging while the hands lead; AssertFree at the end
        // checks that this is undone.
        Assert.False(game.DragOn);
        Assert.True(game.Shown("HandCast0") && game.Shown("HandCast1"));

        // Following the hands picks the two talents, one each, then goes on.
        Assert.Contains("(HandCast", game.FollowHand());
        Assert.False(game.Shown("HandGoOn"));
        // Either hand's name passes, since the test does not fix which talent is picked first.
        Assert.Contains("(HandCast", game.FollowHand());
        game.Wait(0.1);
        Assert.True(game.Shown("HandGoOn"));
        Assert.False(game.Shown("HandCast0") || game.Shown("HandCast1"));
        // Taking one back brings a hand back to it, and only to it.
        var second = game.Get(() => SelectCastPresenter.Instance!.casts[1].view!);
        // Clicking the button of a talent already picked takes the pick back, leaving one of two.
        game.Do(() => second.chooseBtn_available!.Click());
        game.Wait(0.1);
        Assert.False(game.Shown("HandGoOn"));
        Assert.False(game.Shown("HandCast0"));
        Assert.True(game.Shown("HandCast1"));
        Assert.Contains("(HandCast1)", game.FollowHand());
        Assert.Contains("(HandGoOn)", game.FollowHand());
        game.Wait(1);
        Assert.True(game.KeySaved("secondslotstart"));
        Assert.False(game.Shown("HandGoOn") || game.Shown("HandCast0") || game.Shown("Convo0"));
        Assert.Equal((ProgressionEvent.SecondSlot, true), game.Reports[^1]);
        game.AssertFree();
    }

    [Fact]
    public void With_one_of_two_talents_in_an_evolutions_wait_the_hand_goes_on_after_the_one_pick()
    {
        using var game = TwoSlots(hired: 2);
        // Set before the list opens, so the lesson starts with only one of the two hires free to
        // pick.
        game.Do(() =>
            TalentTablePresenter.Instance!.talents[0].status.Value = TalentStatus.EVOLVING
        );
        OpenCast(game);

        Assert.Contains("(HandCast", game.FollowHand());
        game.Wait(0.1);
        // No second talent can be picked: the player is shown the way on rather than left with no hand.
        Assert.True(game.Shown("HandGoOn"));
        Assert.Contains("(HandGoOn)", game.FollowHand());
        game.Wait(1);
        Assert.True(game.KeySaved("secondslotstart"));
        Assert.Single(game.Get(() => StudioPresenter.Instance!.castChosen));
        game.AssertFree();
    }

    /// <summary>
    /// One hire and two hires cover both forms of the lesson.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Leaving_the_cast_list_takes_the_lesson_away_until_the_list_opens_again(int hired)
    {
        using var game = TwoSlots(hired);
        OpenCast(game);
        game.Driver.Key("Escape");
        game.Wait(1);

        game.AssertFree();
        Assert.False(game.Shown("Convo0") || game.Shown("MaskingCast") || game.Shown("HandCast0"));
        Assert.False(game.KeySaved("secondslotstart"));
        // Escape went back a single screen, so tapping the genre is enough to open the list again.
        game.Tap("Action");
        game.Wait(2);
        Assert.True(game.Shown("Convo0"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_quit_while_it_runs_frees_the_game_and_the_lesson_comes_again(int hired, bool kill)
    {
        using var game = TwoSlots(hired);
        OpenCast(game);
        game.Restart(kill);
        game.AssertFree();
        Assert.False(game.KeySaved("secondslotstart"));
        // The restart drops the open screens, so the whole way from the lot is tapped again.
        OpenCast(game);
        Assert.True(game.Shown("Convo0"));
    }

    /// <summary>
    /// One below and one above the two slots the lesson needs; the two hires stay the same, so only
    /// the slot count can keep it from starting.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Other_slot_counts_start_nothing(int openSlots)
    {
        using var game = TwoSlots(hired: 2, openSlots);
        OpenCast(game);
        Assert.False(game.Shown("Convo0"));
        Assert.Empty(game.Reports);
    }
}
