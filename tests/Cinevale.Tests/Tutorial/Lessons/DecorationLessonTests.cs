/*
 * Opens level-up popups in a game whose only open lesson is "decoration", and checks when the
 * spoken line, the Okay button, the hand, the saved key and the progress reports come and go. Most
 * tests go through LevelUp, which finds a row of the level table by its unlock text and opens the
 * popup on it directly. The last test raises the player's level instead, so the game picks the
 * popup itself. Popup state is read from DirectorPopUpPresenter, whose unlock is null once the
 * popup is closed.
 */
namespace Cinevale.Tests.Tutorial.Lessons;

/// <summary>The word on the first decoration, inside the level-up popup that unlocks it.</summary>
public sealed class DecorationLessonTests
{
    private static LessonsGame Game() => new(["decoration"]);

    /// <summary>
    /// Gives the first row whose unlock text matches exactly, or -1 when none does; LevelUp hands
    /// the result to Open unchecked, so the text must be one the table holds.
    /// </summary>
    private static int Row(LessonsGame game, string unlocks) =>
        game.Get(() => Database.DirectorLevel.ToList().FindIndex(r => r.unlocks == unlocks));

    /// <summary>
    /// With skip, the tap comes 0.4 s after opening, while Skip is still there to hit, and no wait
    /// follows it, so the caller sees the state right after the tap.
    /// </summary>
    private static void LevelUp(LessonsGame game, string unlocks, bool skip = false)
    {
        var row = Row(game, unlocks);
        game.Do(() => DirectorPopUpPresenter.Instance!.Open(row));
        game.Wait(skip ? 0.4 : 2);
        if (skip)
            game.Tap("Skip");
    }

    private static bool OkayShown(LessonsGame game) =>
        game.Get(() => DirectorPopUpPresenter.Instance!.view.Okay.Node.ActiveInHierarchy);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_line_holds_the_button_back_until_read_then_the_hand_closes_the_popup(bool skip)
    {
        using var game = Game();
        LevelUp(game, "Bush Decoration", skip);
        Assert.True(game.Shown("ConvoPopUp0"));
        Assert.False(OkayShown(game));
        // The key is already saved while Okay is hidden: the lesson counts as said once it starts,
        // not once it finishes.
        Assert.True(game.KeySaved("decoration"));
        game.Wait(2);
        Assert.True(OkayShown(game));
        Assert.Contains("(HandFinish)", game.FollowHand());
        game.Wait(1);

        Assert.Null(game.Get(() => DirectorPopUpPresenter.Instance!.unlock));
        Assert.False(game.Shown("ConvoPopUp0") || game.Shown("HandFinish"));
        Assert.Equal(
            [(ProgressionEvent.Decoration, false), (ProgressionEvent.Decoration, true)],
            game.Reports
        );
        game.AssertFree();

        // A later decoration shows its popup whole, with no word.
        LevelUp(game, "Flower Beds");
        game.Wait(1);
        Assert.True(OkayShown(game));
        Assert.False(game.Shown("ConvoPopUp0"));
    }

    [Fact]
    public void Closing_the_popup_by_the_back_key_mid_line_ends_the_lesson_with_it()
    {
        using var game = Game();
        LevelUp(game, "Bush Decoration", skip: true);
        game.Driver.Key("Escape");
        game.Wait(3);
        Assert.Null(game.Get(() => DirectorPopUpPresenter.Instance!.unlock));
        Assert.False(game.Shown("ConvoPopUp0") || game.Shown("HandFinish"));
        // Closing early still reports a finish, so the start is not left without its pair.
        Assert.Equal((ProgressionEvent.Decoration, true), game.Reports[^1]);
        game.AssertFree();
    }

    [Fact]
    public void A_level_up_of_another_kind_shows_no_word()
    {
        using var game = Game();
        LevelUp(game, "Store");
        game.Wait(1);
        Assert.True(OkayShown(game));
        Assert.False(game.Shown("ConvoPopUp0"));
        // Another kind of unlock must not use up the lesson, or the first decoration would come
        // without its word.
        Assert.False(game.KeySaved("decoration"));
    }

    [Fact]
    public void A_quit_while_the_line_is_up_leaves_a_free_game_and_the_word_said()
    {
        using var game = Game();
        LevelUp(game, "Bush Decoration");
        game.Restart(kill: true);
        game.AssertFree();
        Assert.True(game.KeySaved("decoration"));
        // Reports reads the log across runs on this save, so the start from the killed run is
        // still there, and no finish was added.
        Assert.Equal([(ProgressionEvent.Decoration, false)], game.Reports);
    }

    [Fact]
    public void A_level_up_past_the_first_decoration_shows_it_and_leaves_the_word_to_the_next_one()
    {
        using var game = Game();
        var bush = Row(game, "Bush Decoration");
        var (bushLevel, next) = game.Get(() =>
        {
            var rows = Database.DirectorLevel;
            return (
                rows[bush].level,
                rows.Skip(bush + 1).First(r => r.UnlockType == UnlockTypes.DECOR).unlocks
            );
        });
        // Two levels at once, as a claim's leftover experience raises them: the decoration's own popup is replaced.
        game.Do(() =>
        {
            var player = PlayerPersistence.Instance!;
            // Starts one level short, so that with a bushLevel of 5 the two calls go from 4 to 5
            // and then to 6, the level checked below.
            player.directorLevel.Value = bushLevel - 1;
            player.LevelUp();
            player.LevelUp();
        });
        game.Wait(2);

        Assert.Equal(bushLevel + 1, game.Get(() => DirectorPopUpPresenter.Instance!.unlock!.level));
        Assert.True(
            game.Get(() =>
                PropsPresenter
                    .Instance!.decors.Single(d => d.PropName == "Bush Decoration")
                    .Node.ActiveInHierarchy
            )
        );
        Assert.False(game.Shown("ConvoPopUp0"));
        Assert.False(game.KeySaved("decoration"));
        game.Do(() => DirectorPopUpPresenter.Instance!.Close());
        game.Wait(1);
        // Neither a start nor a finish was reported, so the lesson is still unused for the popup
        // opened next.
        Assert.Empty(game.Reports);

        LevelUp(game, next);
        Assert.True(game.Shown("ConvoPopUp0"));
        Assert.True(game.KeySaved("decoration"));
    }
}
