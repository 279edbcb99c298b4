using Cinevale.Tests.Save;

namespace Cinevale.Tests.Academy;

public sealed class TalentLessonHookTests
{
    private static (int phy, int cha, int act) StepEach(AcademyGame game, Talent talent)
    {
        foreach (
            var step in new Action[] { talent.AddPhysical, talent.AddCharisma, talent.AddActing }
        )
        {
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

        talent.enableUpgrade();
        game.RaiseTo(talent, 10);
        talent.disableUpgrade();
        game.Coins(talent.EvolvePrice);
        talent.StartEvolve();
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
        Assert.Equal((1, 1, 0), StepEach(game, talent));

        game.RaiseTo(talent, 10);
        game.Train(talent);
        talent.Finish();
        Assert.Equal(
            (UpgradeLock.None, LessonHand.None),
            (talent.upgradeLock.Value, talent.hand.Value)
        );
        var (phy, cha, act) = (talent.physical.Value, talent.charisma.Value, talent.acting.Value);
        Assert.Equal((phy + 1, cha + 1, act + 1), StepEach(game, talent));
    }

    [Fact]
    public void The_hand_visits_each_stat_a_second_then_rests_and_once_done_never_returns()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = game.First;
        talent.UpgradeAll(false);
        game.Run(0.5f, 0.1f);
        var seen = new List<LessonHand>();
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

        talent.UpgradeAll(true);
        Assert.Equal(LessonHand.None, talent.hand.Value);
        talent.UpgradeAll(false);
        game.Run(3, 0.1f);
        Assert.Equal(LessonHand.None, talent.hand.Value);
    }
}
