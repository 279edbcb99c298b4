/*
 * Plays the talent training lesson in a running game. Each test seeds a save with one talent and a
 * coin balance, waits for the offer, taps the page hand to reach the academy, then raises the
 * talent either straight on the model or by following the stat hand. The outcome is read from
 * screen nodes, the game status, the saved key and the ordered progression reports. The page hand
 * must be on screen before TapPageHand runs, so a wait comes first.
 */
using System.Globalization;
using Cinevale.Playtest;
using Cinevale.Tests.Support;

namespace Cinevale.Tests.Tutorial.Lessons;

/// <summary>
/// The training of the first talent, offered at a start: read, follow the pointer to the academy, raise to 25. The
/// academy is locked only while the next raise can be paid.
/// </summary>
public sealed class TrainingLessonTests
{
    /// <summary>
    /// The listed lesson is the one left open; with an empty list nothing is offered at the start.
    /// </summary>
    private static LessonsGame Trained(int level, double coins) =>
        new(["secondtraining"], driver => Trainee(driver, level, coins));

    /// <summary>A first talent evolved once, at <paramref name="level"/>, and coins to spend.</summary>
    private static void Trainee(PlaytestDriver driver, int level, double coins)
    {
        driver.Put("talent/0/G2U_ID", "talent_037");
        // Levels count from 1, so level 12 is stored as 11. Invariant culture keeps the saved text
        // the same on a machine with another locale.
        driver.Put("talent/0/phy", (level - 1).ToString(CultureInfo.InvariantCulture));
        driver.Put("talent/0/milestone", "1");
        driver.Put("talent/0/talentstatus", "1");
        driver.Put("player/coin", coins.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Every lesson done but the training, at level 12 with the coins for every raise to 25.</summary>
    internal static void Prepare(PlaytestDriver driver)
    {
        LessonsGame.MarkDone(driver, ["secondtraining"]);
        Trainee(driver, 12, 1e9);
    }

    /// <summary>
    /// Looked up anew on each call, so a talent from before a restart is not kept. Callers also use
    /// it inside their own Get, which therefore has to allow nesting.
    /// </summary>
    private static Talent First(LessonsGame game) =>
        game.Get(() => TalentTablePresenter.Instance!.talents[0]);

    /// <summary>Taps what the page hand points at.</summary>
    private static void TapPageHand(LessonsGame game)
    {
        // The target's name is read from the live pointer, so the tap follows whatever the lesson
        // points at and fails when it points at nothing.
        var dot = game.Get(() =>
            game.Stage.Runtime.Find<FirstMatchingTutorialView>()!.pagePointer.handPage.Target!.Name
        );
        game.Tap(dot);
        game.Wait(1);
    }

    /// <summary>
    /// Raises on the model instead of through the buttons, so it also works when no hand is shown.
    /// A talent already at the level only gets the wait.
    /// </summary>
    private static void RaiseTo(LessonsGame game, int level)
    {
        var talent = First(game);
        game.Do(() =>
        {
            // The level is the loop's only exit, so each AddPhysical has to raise it.
            while (talent.level.Value < level)
            {
                // Plant sets the balance, so the price is added to the present coins just before
                // each raise. That makes every raise payable even from 0 coins, and the price is
                // read again each round.
                Ledger.Plant(
                    PlayerPersistence.Instance!,
                    CostType.COIN,
                    PlayerPersistence.Instance!.coin.Value + talent.upgradePrice.Value
                );
                talent.AddPhysical();
            }
        });
        // Gives the lesson's level watch time to react before the caller asserts.
        game.Wait(0.5);
    }

    [Fact]
    public void Following_the_pointer_trains_the_first_talent_to_25_locked_on_the_academy()
    {
        using var game = Trained(12, 1e9);
        game.Wait(2);
        Assert.True(game.Shown("ConvoPopUp0"));
        Assert.True(game.Shown("HandPage"));
        Assert.False(game.Shown("TapSurface"));
        TapPageHand(game);

        // Following the hand opens the academy page while the lesson keeps hold of the game:
        // tutorial status and no dragging.
        Assert.Equal(LessonsGame.AcademyPage, game.Get(() => FSM.Instance!.buildingNumber.Value));
        Assert.True(game.Get(() => FSM.Instance!.isMenuSection.Value));
        Assert.Equal(GameStatus.TUTORIAL, game.Status);
        Assert.False(game.DragOn);
        Assert.False(game.Shown("HandPage"));
        // 14 is short of the goal, so the bubble may go but the lock has to stay until 25.
        RaiseTo(game, 14);
        Assert.False(game.Shown("ConvoPopUp0"));
        Assert.Equal(GameStatus.TUTORIAL, game.Status);
        RaiseTo(game, 25);

        game.AssertFree();
        Assert.True(game.KeySaved("secondtraining"));
        // False reports the start and true the end. The whole list is compared, so a repeated
        // report fails too.
        Assert.Equal(
            [(ProgressionEvent.Training, false), (ProgressionEvent.Training, true)],
            game.Reports
        );
        Assert.Null(game.Get(() => LessonGate.Holder));
    }

    /// <summary>
    /// False starts with no coins, so the game is free as soon as the academy is reached. True
    /// starts rich, is locked first, and is freed once the coins are gone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Coins_short_of_the_next_raise_never_lock_the_academy(bool spentLater)
    {
        using var game = Trained(12, spentLater ? 1e9 : 0);
        game.Wait(2);
        TapPageHand(game);
        if (spentLater)
        {
            Assert.Equal(GameStatus.TUTORIAL, game.Status);
            // Emptying the balance leaves the level at 12, so only the missing coins can open the
            // lock.
            game.Do(() => Ledger.Plant(PlayerPersistence.Instance!, CostType.COIN, 0));
            game.Wait(0.6);
        }
        game.AssertFree();
        Assert.False(game.Shown("ConvoPopUp0"));
        // Leaving for another page proves that moving about really works, beyond what the status
        // says.
        game.Do(() => BuildingScrollSnap.Instance!.GotoBuilding(FSM.StudioPage));
        Assert.Equal(FSM.StudioPage, game.Get(() => FSM.Instance!.buildingNumber.Value));

        // The level watch still ends the lesson whenever 25 is reached.
        RaiseTo(game, 25);
        Assert.True(game.KeySaved("secondtraining"));
        Assert.Equal((ProgressionEvent.Training, true), game.Reports[^1]);
        game.AssertFree();
    }

    /// <summary>Waits until the row's hand rests on a stat button, for at most one loop of the hand.</summary>
    private static bool HandOnStat(LessonsGame game)
    {
        // Looks before it waits, so a hand already in place returns at once. The extra half second
        // covers a loop that was joined midway.
        for (var look = 0.0; look < 4 * Talent.HandStepSeconds + 0.5; look += 0.25)
        {
            if (game.Get(() => First(game).hand.Value) != LessonHand.None)
                return true;
            game.Wait(0.25);
        }
        return false;
    }

    /// <summary>
    /// The ways in which a stat button stops raising the talent. In the test below, a new member
    /// without its own branch would be handled by disabling the upgrade.
    /// </summary>
    public enum DeadButtons
    {
        NoCoinsAtStart,
        CoinsSpentLater,
        HeldByAnotherLesson,
    }

    [Theory]
    [MemberData(nameof(EveryCase<DeadButtons>.Of), MemberType = typeof(EveryCase<DeadButtons>))]
    public void The_stat_hand_shows_only_while_its_button_raises_the_talent(DeadButtons dead)
    {
        using var game = Trained(12, dead == DeadButtons.NoCoinsAtStart ? 0 : 1e9);
        game.Wait(2);
        TapPageHand(game);
        if (dead != DeadButtons.NoCoinsAtStart)
        {
            // The live button is checked first: one follow of the hand takes the talent from 12 to
            // 13. Without this, a hand that never appears would pass the later check.
            Assert.True(HandOnStat(game));
            game.FollowHand();
            game.Wait(0.3);
            Assert.Equal(13, game.Get(() => First(game).level.Value));
            if (dead == DeadButtons.CoinsSpentLater)
                game.Do(() => Ledger.Plant(PlayerPersistence.Instance!, CostType.COIN, 0));
            else
                game.Do(() => First(game).disableUpgrade());
            game.Wait(0.3);
        }
        // A full loop of the hand: it never rests on a button that cannot raise the talent.
        Assert.False(HandOnStat(game));

        // The buttons work again: the hand comes back, and what it points at raises the talent.
        game.Do(() =>
        {
            // Both obstacles are lifted whichever case ran, so the rest of the test needs no
            // branches.
            Ledger.Plant(PlayerPersistence.Instance!, CostType.COIN, 1e9);
            First(game).enableUpgrade();
        });
        // Read instead of written as a number, because it is 12 when there were no coins at the
        // start and 13 in the other cases.
        var level = game.Get(() => First(game).level.Value);
        Assert.True(HandOnStat(game));
        game.FollowHand();
        game.Wait(0.3);
        Assert.Equal(level + 1, game.Get(() => First(game).level.Value));
        game.AssertFree();
    }

    public enum Step
    {
        Line,
        Pointer,
        Training,
    }

    [Theory]
    [InlineData(Step.Line, false)]
    [InlineData(Step.Pointer, true)]
    [InlineData(Step.Training, false)]
    [InlineData(Step.Training, true)]
    public void A_quit_at_any_step_frees_the_game_and_offers_the_training_again(
        Step step,
        bool kill
    )
    {
        using var game = Trained(12, 1e9);
        // After 0.5 s the line is still showing; after 2 s the pointer is out.
        game.Wait(step == Step.Line ? 0.5 : 2);
        if (step == Step.Training)
        {
            TapPageHand(game);
            // 16 lies inside the offered range of 10 to 24, so the training can be offered again
            // whether or not these raises outlive the quit.
            RaiseTo(game, 16);
        }
        game.Restart(kill);

        // Checked right after the restart, before the lesson has had time to be offered again.
        Assert.Equal(GameStatus.NORMAL, game.Status);
        Assert.True(game.DragOn);
        game.Wait(2);
        Assert.True(game.Shown("HandPage"));
        Assert.False(game.KeySaved("secondtraining"));
        TapPageHand(game);
        RaiseTo(game, 25);
        game.AssertFree();
        Assert.True(game.KeySaved("secondtraining"));
        // Offered in both runs, ended once.
        Assert.Equal(
            [
                (ProgressionEvent.Training, false),
                (ProgressionEvent.Training, false),
                (ProgressionEvent.Training, true),
            ],
            game.Reports
        );
    }

    [RunsLong]
    [Fact]
    public void Following_the_hands_trains_to_25_and_a_quit_or_kill_at_any_step_restarts_free()
    {
        // The run ends once the training's key is saved. From level 12 that takes 13 raises, one
        // for each follow of the stat hand, so 40 steps leave room for the other taps.
        var restarts = LessonRestarts.AtEveryStep(
            FollowCondition.Parse(
                FollowCondition.Saved + ":" + TutorialKeys.PathOf(TrainingTutorial.KeyName)
            ),
            Prepare,
            maxSteps: 40
        );
        // Guards against an empty pass: at least one restart has to come from more than two steps
        // into the lesson.
        Assert.Contains(restarts, r => r.Steps > 2);
    }

    [Fact]
    public void Asked_for_by_a_control_the_training_runs_in_the_small_bubble_whatever_key_and_level()
    {
        using var game = new LessonsGame([], driver => Trainee(driver, 12, 1e9));
        game.Wait(1);
        // Same talent and coins as in the offered case, but the lesson counts as done, so only the
        // button press below can start it.
        Assert.Empty(game.Reports);
        game.Do(() => FirstMatchingTutorialPresenter.Instance!.levelUpbtnPress());
        game.Wait(0.4);
        Assert.True(game.Shown("Convo0"));
        Assert.False(game.Shown("ConvoPopUp0"));
        // The line's skip button is bound: the pointer comes before the line would have typed out.
        Assert.False(game.Shown("HandPage"));
        game.Tap("SkipText");
        game.Wait(0.4);
        Assert.True(game.Shown("HandPage"));
        TapPageHand(game);
        Assert.Equal(GameStatus.TUTORIAL, game.Status);
        RaiseTo(game, 25);
        game.AssertFree();
        Assert.Equal(
            [(ProgressionEvent.Training, false), (ProgressionEvent.Training, true)],
            game.Reports
        );
    }

    /// <summary>
    /// The two levels just outside the range: 9 is one too low, and 25 is already the goal.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(25)]
    public void Outside_levels_10_to_24_no_training_is_offered(int level)
    {
        using var game = Trained(level, 1e9);
        game.Wait(2);
        Assert.False(game.Shown("ConvoPopUp0") || game.Shown("HandPage"));
        Assert.Empty(game.Reports);
    }

    [Fact]
    public void No_training_before_the_first_good_match_was_taught()
    {
        using var game = new LessonsGame(
            ["secondtraining", "firstmatch"],
            driver =>
            {
                driver.Put("talent/0/G2U_ID", "talent_037");
                // Stored 11 is level 12, where training is otherwise offered, so the level is not
                // what holds it back here.
                driver.Put("talent/0/phy", "11");
                driver.Put("talent/0/milestone", "1");
            }
        );
        game.Wait(2);
        Assert.False(game.Shown("HandPage"));
        Assert.Empty(game.Reports);
    }
}
