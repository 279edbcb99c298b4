/*
 * Covers how a lesson restricts a talent's row: locks that refuse raises and evolution, locks open
 * to a single stat, the CanRaise answer, and the hand that points at the stats. The lock is held
 * in talent.upgradeLock and the hand in talent.hand, and claiming a milestone clears both.
 * StepEach tries the three stats in turn with the price in the purse, so a stat that does not move
 * was held by the lock.
 */
using Cinevale.Tests.Save;
using R3;

namespace Cinevale.Tests.Academy;

public sealed class TalentLessonHookTests
{
    private static (int phy, int cha, int act) StepEach(AcademyGame game, Talent talent)
    {
        foreach (
            var step in new Action[] { talent.AddPhysical, talent.AddCharisma, talent.AddActing }
        )
        {
            // Refilled before each step, since a successful raise spends the coins and changes the
            // price.
            game.Coins(talent.upgradePrice.Value);
            step();
        }
        return (talent.physical.Value, talent.charisma.Value, talent.acting.Value);
    }

    [Fact]
    public void A_locked_row_refuses_every_step_and_the_milestone_until_the_lesson_opens_it()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = game.First;
        talent.disableUpgrade();
        Assert.Equal((0, 0, 0), StepEach(game, talent));

        // Opened only to reach the milestone, then locked again with the evolve price in the
        // purse, so that the lock alone can stop the evolution.
        talent.enableUpgrade();
        game.RaiseTo(talent, 10);
        talent.disableUpgrade();
        game.Coins(talent.EvolvePrice);
        talent.StartEvolve();
        // Still HIRED means StartEvolve did nothing; the same call succeeds once the row is open.
        Assert.Equal(TalentStatus.HIRED, talent.status.Value);
        talent.enableUpgrade();
        talent.StartEvolve();
        Assert.Equal(TalentStatus.EVOLVING, talent.status.Value);
    }

    [Fact]
    public void A_row_open_to_one_stat_takes_only_that_one_and_opens_fully_after_its_next_milestone()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = game.First;
        talent.upgradeCharismaOnly();
        Assert.Equal(LessonHand.Charisma, talent.hand.Value);
        Assert.Equal((0, 1, 0), StepEach(game, talent));
        talent.upgradePhysicalOnly();
        // Stats carry over between passes: the charisma point is from the first pass, the physical
        // point from this one.
        Assert.Equal((1, 1, 0), StepEach(game, talent));

        game.RaiseTo(talent, 10);
        game.Train(talent);
        talent.Finish();
        Assert.Equal(
            (UpgradeLock.None, LessonHand.None),
            (talent.upgradeLock.Value, talent.hand.Value)
        );
        // Read again because reaching level 10 changed the stats; an open row must add exactly one
        // to each.
        var (phy, cha, act) = (talent.physical.Value, talent.charisma.Value, talent.acting.Value);
        Assert.Equal((phy + 1, cha + 1, act + 1), StepEach(game, talent));
    }

    [Fact]
    public void CanRaise_answers_what_each_stat_button_does_and_for_no_stat_whether_any_would()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = game.First;
        // Pairs each stat with the action of its button, so the answer of CanRaise can be held
        // against what the action does.
        var stats = new (ReactiveProperty<int> Stat, Action Raise)[]
        {
            (talent.physical, talent.AddPhysical),
            (talent.charisma, talent.AddCharisma),
            (talent.acting, talent.AddActing),
        };
        var raises = 0;
        // Walks every lock with both game statuses, with the exact price in the purse and with one
        // coin less.
        foreach (var held in Enum.GetValues<UpgradeLock>())
        foreach (var status in new[] { GameStatus.NORMAL, GameStatus.TUTORIALEVOLVE })
        foreach (var shortOfOne in new[] { false, true })
        {
            talent.upgradeLock.Value = held;
            game.Player.gameStatus = status;
            var any = false;
            foreach (var (stat, raise) in stats)
            {
                game.Coins(talent.upgradePrice.Value - (shortOfOne ? 1 : 0));
                // Asked before the raise, because the raise changes both the coins and the price.
                var asked = talent.CanRaise(stat, game.Player.coin.Value);
                // A raise of any stat adds a level, so the level shows whether the action worked.
                var level = talent.level.Value;
                raise();
                var raised = talent.level.Value > level;
                Assert.True(asked == raised, $"{held}, {status}, short {shortOfOne}");
                // Puts the purse back to the same condition, so the next question is not answered
                // for spent coins.
                game.Coins(talent.upgradePrice.Value - (shortOfOne ? 1 : 0));
                any |= asked;
            }
            // With null for the stat, the answer must be true exactly when at least one of the
            // three was true.
            Assert.Equal(any, talent.CanRaise(null, game.Player.coin.Value));
            raises += any ? 1 : 0;
        }
        // Open to all three, to physical alone and to charisma alone, while the game is free and the coins do.
        Assert.Equal(3, raises);

        // A talent waiting at its milestone raises nothing, lock or not.
        talent.upgradeLock.Value = UpgradeLock.None;
        game.Player.gameStatus = GameStatus.NORMAL;
        game.RaiseTo(talent, 10);
        // So large a sum rules out the price as the reason for refusal.
        game.Coins(1e12);
        Assert.True(talent.isEvolvable.Value);
        Assert.False(talent.CanRaise(null, game.Player.coin.Value));
    }

    [Fact]
    public void The_hand_visits_each_stat_a_second_then_rests_and_once_done_never_returns()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = game.First;
        talent.UpgradeAll(false);
        // Half a second of offset puts every sample in the middle of a step, away from the moment
        // the hand moves.
        game.Run(0.5f, 0.1f);
        var seen = new List<LessonHand>();
        // Eight samples one second apart cover two rounds of physical, charisma, acting and rest.
        for (var second = 0; second < 8; second++)
        {
            seen.Add(talent.hand.Value);
            game.Run(1, 0.1f);
        }
        Assert.Equal(
            [
                LessonHand.Physical,
                LessonHand.Charisma,
                LessonHand.Acting,
                LessonHand.None,
                LessonHand.Physical,
                LessonHand.Charisma,
                LessonHand.Acting,
                LessonHand.None,
            ],
            seen
        );

        // True ends the lesson and takes the hand away at once; the later false must not start the
        // round again.
        talent.UpgradeAll(true);
        Assert.Equal(LessonHand.None, talent.hand.Value);
        talent.UpgradeAll(false);
        game.Run(3, 0.1f);
        Assert.Equal(LessonHand.None, talent.hand.Value);
    }
}
