/*
 * Checks the rules of TalentMilestones and TalentEvolution on plain values, without a running
 * game. The milestone cases share Rows, where a talent's milestone is the index of the next
 * unclaimed row and its tier is the number of evolutions it stands at. The class choice is tried
 * on the loaded talent table, and on three hand-made classes for the fallback.
 */
namespace Cinevale.Tests.Academy;

public sealed class TalentMilestoneRuleTests
{
    /// <summary>
    /// Evolutions at 10 and 50 alternate with trainings at 25 and 75. Only the evolutions raise the
    /// tier, so tier 1 is right from level 10 up to 49.
    /// </summary>
    private static readonly TalentMilestoneModel[] Rows =
    [
        new() { levelCap = 10, perkTypes = PerkType.EVO },
        new()
        {
            levelCap = 25,
            perkTypes = PerkType.TALENT_YIELD,
            perkAmounts = 1.5,
        },
        new() { levelCap = 50, perkTypes = PerkType.EVO },
        new()
        {
            levelCap = 75,
            perkTypes = PerkType.TALENT_YIELD,
            perkAmounts = 1.5,
        },
    ];

    [Theory]
    // milestone, level, tier -> evolvable, evolution next
    [InlineData(0, 9, 0, false, true)]
    [InlineData(0, 10, 0, true, true)]
    [InlineData(1, 24, 1, false, false)]
    [InlineData(1, 25, 1, true, false)]
    // The training at 25 is unclaimed while the level passed the next evolution's cap: that evolution is owed at once.
    [InlineData(1, 50, 1, true, true)]
    // After a rollback to tier 0 the milestone stays; below the cap nothing is owed and nothing starts.
    [InlineData(1, 9, 0, false, false)]
    [InlineData(1, 10, 0, true, true)]
    [InlineData(4, 80, 2, false, false)]
    public void Evolvability_and_kind_follow_level_tier_and_milestone(
        int milestone,
        int level,
        int tier,
        bool evolvable,
        bool evolution
    )
    {
        Assert.Equal(evolvable, TalentMilestones.IsEvolvable(Rows, milestone, level, tier));
        // An evolution is owed when the tier lags behind the level: at level 50 two evolution caps
        // are passed, so tier 1 is one short.
        var owed = !TalentMilestones.IsRightTier(Rows, level, tier);
        // An owed evolution counts only if the talent is evolvable. One that is merely next counts
        // before its cap too, as at milestone 0 and level 9.
        Assert.Equal(
            evolution,
            TalentMilestones.IsEvolutionNext(Rows, milestone, owed) && (evolvable || !owed)
        );
    }

    /// <summary>
    /// The trainings are passed over: tier 1 leaves at 50, not 25. Rows holds no third evolution,
    /// so tier 2 gets null.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 50)]
    [InlineData(2, null)]
    public void The_next_tier_is_reached_at_the_cap_of_the_evolution_out_of_this_one(
        int tier,
        int? cap
    ) => Assert.Equal(cap, TalentMilestones.NextEvolutionCap(Rows, tier));

    /// <summary>
    /// The share is of the whole wait: 0.5 of 100 takes 50, while 0.9 would take 90 and is cut to
    /// the 70 left. A deduction is returned in full, 50 even with 20 left. With both at zero all
    /// that is left goes, and a share of -1 takes nothing.
    /// </summary>
    [Theory]
    [InlineData(100, 30, 0.5f, 0, 50)]
    [InlineData(100, 30, 0, 0, 70)]
    [InlineData(100, 80, 0, 50, 50)]
    [InlineData(100, 30, 0.9f, 0, 70)]
    [InlineData(100, 30, -1, 0, 0)]
    public void A_skip_takes_a_deduction_a_share_or_all_that_is_left(
        float time,
        float progress,
        float percent,
        int deduction,
        float seconds
    ) => Assert.Equal(seconds, TalentMilestones.SkipSeconds(time, progress, percent, deduction));

    /// <summary>
    /// Progress may run past the wait: 120 of 100 still gives a share of 1 and no time left, not
    /// 1.2 and -20.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0, 100)]
    [InlineData(120, 100, 1, 0)]
    [InlineData(50, 100, 0.5f, 50)]
    public void The_shown_share_and_time_left_stay_within_the_wait(
        float progress,
        float time,
        float share,
        float left
    )
    {
        Assert.Equal(share, TalentMilestones.Share(progress, time));
        Assert.Equal(left, TalentMilestones.SecondsLeft(progress, time));
    }

    [Theory]
    [InlineData(9, 0, 0, "talent_037")]
    [InlineData(0, 9, 0, "talent_002")]
    [InlineData(0, 0, 9, "talent_003")]
    [InlineData(3, 3, 3, "talent_001")]
    // Both the physical and the charisma class qualify: the one listed first wins.
    [InlineData(5, 5, 0, "talent_037")]
    public void The_next_class_is_the_first_listed_whose_requirements_are_met(
        int phy,
        int cha,
        int act,
        string next
    )
    {
        // The first class of the table is the one evolved from; its own list of evolutions sets
        // the order of the candidates.
        var classes = LoadedTables.Talents;
        Assert.Equal(next, TalentEvolution.NextClass(classes[0], classes, phy, cha, act)?.G2U_ID);
    }

    [Fact]
    public void With_no_class_qualifying_the_last_listed_stands_in_and_without_any_there_is_none()
    {
        TalentsModel strict = new() { G2U_ID = "b", reqPHY = 50 };
        TalentsModel stricter = new() { G2U_ID = "c", reqCHA = 50 };
        // The id "missing" matches no class and must be stepped over. Both real candidates ask for
        // 50 where the stats are 1, so the last of them is returned.
        TalentsModel root = new() { G2U_ID = "a", evolutions = ["b", "missing", "c"] };
        TalentsModel[] classes = [root, strict, stricter];
        Assert.Same(stricter, TalentEvolution.NextClass(root, classes, 1, 1, 1));
        // This class lists no evolutions, so even high stats lead nowhere.
        Assert.Null(TalentEvolution.NextClass(strict, classes, 99, 99, 99));
    }
}
