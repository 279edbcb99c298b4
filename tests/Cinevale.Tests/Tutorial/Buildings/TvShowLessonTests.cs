/*
 * Plays the TV Show building's lesson on a BuildingLessonStage and checks its lines, the coins it
 * gives, the hand's target, the game's locks and the progress reports. Every test builds its own
 * stage, starts it and enters the building with GoTo; Next, Tap and Wait then carry the lesson on,
 * so the order of these calls is the order of the lesson. The quit test also restarts the game
 * halfway, and the last one buys the show before the visit, so that the lesson has no reason to
 * run.
 */
using Cinevale.Engine.Formatting;
using Cinevale.Playtest;
using Galvorn.FSM;
using SkiaSharp;

namespace Cinevale.Tests.Tutorial.Buildings;

public sealed class TvShowLessonTests
{
    private const ProgressionEvent Step = ProgressionEvent.TVShow;

    /// <summary>
    /// Looked up afresh on each call rather than kept, so that after a Restart the tests read the
    /// presenter of the new run.
    /// </summary>
    private static TvShowTutorialPresenter Lesson(BuildingLessonStage stage) =>
        stage.Find<TvShowTutorialPresenter>();

    /// <summary>
    /// The first show is in the table's list before it is bought: one test reads its price and
    /// unlocks it without a visit.
    /// </summary>
    private static Show First(BuildingLessonStage stage) =>
        stage.Find<TVShowTablePresenter>().shows[0];

    private static double Coins(BuildingLessonStage stage) => stage.Player.coin.Value;

    [Fact]
    public void By_its_hands_a_poor_player_unlocks_the_first_show_and_upgrades_it_to_level_4()
    {
        using var stage = new BuildingLessonStage("TV Show").Start();
        var view = Lesson(stage).view;
        stage.GoTo("TV Show");
        Assert.Equal(stage.Text("tutorial_41"), stage.Line(view));
        Assert.Equal(GameStatus.TUTORIAL, stage.Status);
        Assert.False(stage.DragOn);

        stage.Next();
        Assert.Equal(stage.Text("tutorial_42"), stage.Line(view));
        Assert.Equal(0, Coins(stage));
        // The gift comes with a delay: the balance is still 0 as the second line opens and equals
        // the bonus 1.8 s later, so the check for 0 must stand before this wait.
        stage.Wait(1.8);
        Assert.Equal(stage.World.tutorialTvShowBonus, Coins(stage));
        Assert.True(view.handTvTutor.IsPointing);
        Assert.Equal("Unlock", view.handTvTutor.Target!.Name);

        stage.Tap("Unlock");
        var show = First(stage);
        Assert.Equal(1, show.level.Value);
        // The second show, appended locked, cannot be bought while the lesson explains the first.
        Assert.Equal(GameStatus.TUTORIALEVOLVE, stage.Status);
        string expected;
        using (stage.Enter())
            expected = LessonText.Line(
                "tutorial_43",
                Utility.ToAbbreviation(show.yieldPerCollect.Value),
                Invariant.Text(show.collectTime)
            );
        Assert.Equal(expected, stage.Line(view));
        // A placeholder left unfilled on both sides would pass the comparison above, so the braces
        // are looked for separately.
        Assert.DoesNotContain("{", expected);
        // The lesson's copy of the row is lit once the line has been typed out; the real row stays under the dim.
        var copy = view.showitem;
        Assert.False(copy.Node.Parent!.ActiveInHierarchy);
        stage.Wait(1.5);
        using (stage.Enter())
        {
            Assert.True(copy.masking!.Node.ActiveInHierarchy);
            Assert.True(copy.Node.ActiveInHierarchy);
            Assert.True(copy.tutorialMaterial);
            // The copy holds the very same Show object as the table, not one with equal figures.
            Assert.Same(show, copy.show);
            Assert.Equal(
                Utility.ToAbbreviation(show.yieldPerCollect.Value),
                copy.earnsTxt_unlocked.Content
            );
            Assert.Equal(SKColors.White, copy.earnsTxt_unlocked.Color);
            Assert.Equal(SKColors.White, copy.earnTitleText.Color);
            // No graphic of the copy, hidden ones included, may be a raycast target, or the copy
            // could catch taps while it is lit.
            Assert.DoesNotContain(
                copy.Node.GetComponentsInChildren<Engine.Graphic>(includeInactive: true),
                graphic => graphic.RaycastTarget
            );
            // The real row is not raised, and the copy is centred exactly on it, so the lit row
            // seems to be the real one.
            Assert.False(LessonMask.IsRaised(view.FirstRow!.Node));
            Assert.Equal(
                PointingHand.CentreOf(view.FirstRow!.Node),
                PointingHand.CentreOf(copy.Node)
            );
        }

        stage.Next();
        Assert.Equal(stage.Text("tutorial_44"), stage.Line(view));
        stage.Wait(1.8);
        Assert.False(copy.masking!.Node.ActiveInHierarchy);
        Assert.False(copy.Node.Parent!.ActiveInHierarchy);
        // The list is entered again once, not stacked over itself.
        using (stage.Enter())
        {
            var fsm = FSM.Instance!;
            Assert.Same(fsm.State(ScreenSlot.TVShowTable), fsm.current);
            Assert.Equal(1, fsm.Stack.Count(state => state == fsm.current));
        }
        Assert.Equal("Upgrade", view.handTvTutor.Target!.Name);
        Assert.Equal(HandGesture.Hold, view.handTvTutor.Gesture);

        stage.Tap("Upgrade");
        Assert.Equal(2, show.level.Value);
        // The game is free again from level 2, although the lesson runs on until EndAtLevel.
        Assert.True(stage.Free);
        Assert.True(Lesson(stage).running);
        // Unlocking gave level 1 and the first tap level 2; these two taps bring level 4, where
        // the lesson ends.
        stage.Tap("Upgrade");
        stage.Tap("Upgrade");

        Assert.Equal(TvShowTutorialPresenter.EndAtLevel, show.level.Value);
        Assert.False(Lesson(stage).running);
        Assert.Equal("", stage.Line(view));
        Assert.False(view.handTvTutor.Node.ActiveInHierarchy);
        Assert.True(stage.Free);
        Assert.Equal(1, stage.Count(Step, finish: false));
        Assert.Equal(1, stage.Count(Step, finish: true));
    }

    [Fact]
    public void A_player_with_the_lessons_coins_is_given_none()
    {
        using var stage = new BuildingLessonStage("TV Show");
        const double Rich = 1_000_000;
        // The coins are put in after the stage is built but before Start, so the game starts with
        // them.
        stage.Put(PlayerKeys.Coin, Rich);
        stage.Start();
        stage.GoTo("TV Show");
        stage.Next();
        // Longer than the 1.8 s within which the poor player has the gift, so an unchanged balance
        // means no gift and not a late one.
        stage.Wait(2);
        Assert.Equal(Rich, Coins(stage));
        Assert.True(Lesson(stage).view.handTvTutor.IsPointing);
    }

    /// <summary>
    /// How far the lesson has gone at the quit: 0 its first line, 1 the second line with the gift
    /// given, 2 the show unlocked, 3 the line after that.
    /// </summary>
    public static TheoryData<int> QuitPoints => [0, 1, 2, 3];

    [Theory]
    [MemberData(nameof(QuitPoints))]
    public void A_quit_at_any_step_frees_the_game_and_the_lesson_never_comes_back(int step)
    {
        using var stage = new BuildingLessonStage("TV Show").Start();
        stage.GoTo("TV Show");
        // The steps add up: 3 passes through all three conditions, 0 through none.
        if (step >= 1)
        {
            stage.Next();
            stage.Wait(1.8);
        }
        if (step >= 2)
            stage.Tap("Unlock");
        if (step >= 3)
            stage.Next();
        // The quit must fall while the lesson holds the game, or the check for a free game after
        // the restart would prove nothing.
        Assert.False(stage.Free);

        // Steps 1 and 3 end in a kill, 0 and 2 in an ordinary quit.
        stage.Restart(kill: step % 2 == 1);

        Assert.True(stage.Free);
        stage.GoTo("TV Show");
        Assert.False(Lesson(stage).running);
        Assert.True(stage.Free);
        Assert.Equal(0, stage.Count(Step, finish: false));
    }

    [Fact]
    public void A_first_show_bought_before_the_first_visit_leaves_nothing_to_teach_and_nothing_locked()
    {
        using var stage = new BuildingLessonStage("TV Show").Start();
        using (stage.Enter())
        {
            // Exactly the price is planted, just enough for the unlock that follows.
            Ledger.Plant(stage.Player, CostType.COIN, First(stage).upgradePrice.Value);
            First(stage).Unlock();
        }
        stage.GoTo("TV Show");
        Assert.False(Lesson(stage).running);
        Assert.True(stage.Free);
        // The lesson's key is saved although the lesson never ran, and nothing is reported for it.
        Assert.Equal("True", stage.Driver.Get(TvShowTutorialPresenter.startTutorialKey));
        Assert.Empty(stage.Reports);
    }
}
