/*
 * Tests the reveal's plain rules without a game or a scene: which swipes count, how a booster is
 * raised, and how its shown amounts ease to their new values. The methods under test work on the
 * values passed in, so no setup or order between the tests is needed.
 */
using System.Numerics;

namespace Cinevale.Tests.Research;

public sealed class RevealRulesTests
{
    /// <summary>
    /// Length and angle must both fit. (3, 4) has length 5 and is too short; (45, 80) leans about
    /// 29 degrees and opens, (55, 80) about 35 and does not.
    /// </summary>
    [Theory]
    [InlineData(0, 5, false)]
    [InlineData(0, 6, true)]
    [InlineData(3, 4, false)]
    [InlineData(0, -40, false)]
    [InlineData(40, 0, false)]
    [InlineData(45, 80, true)]
    [InlineData(-45, 80, true)]
    [InlineData(55, 80, false)]
    [InlineData(-55, 80, false)]
    public void Only_a_swipe_longer_than_the_least_and_within_30_degrees_of_up_opens_the_box(
        float x,
        float y,
        bool opens
    ) => Assert.Equal(opens, SwipeRule.Opens(new Vector2(x, y), SwipeRule.DefaultMinLength));

    /// <summary>
    /// The sideways distance counts, not the length: (-60, -70) is about 92 long but goes only 60
    /// left, and 60 itself is not enough.
    /// </summary>
    [Theory]
    [InlineData(-80, 10, true)]
    [InlineData(-61, 0, true)]
    [InlineData(-60, 0, false)]
    [InlineData(80, 10, false)]
    [InlineData(-60, -70, false)]
    public void Only_a_long_leftward_swipe_turns_to_the_next_card(float x, float y, bool turns) =>
        Assert.Equal(turns, SwipeRule.NextCard(new Vector2(x, y)));

    [Fact]
    public void An_owned_booster_drawn_again_goes_up_a_level_and_grows_each_amount_by_the_table_bonus()
    {
        var table = new BoosterModel { G2U_ID = "b", boostersAmount = [1.1, 0.98] };
        var level2 = table with { count = 2, boostersAmount = [1.2, 0.96] };
        // Each raise adds the table amount's distance from 1: 1.2 + 0.1 gives 1.3, and 0.96 - 0.02
        // gives 0.94.
        var level3 = BoosterRaise.Raise(level2, table);
        Assert.Equal(3, level3.count);
        Assert.Equal(1.3, level3.boostersAmount[0], 9);
        Assert.Equal(0.94, level3.boostersAmount[1], 9);
        // The owned record the reveal showed before is left as it was.
        Assert.Equal([1.2, 0.96], level2.boostersAmount);
    }

    [Fact]
    public void A_cost_perk_raised_without_end_stays_above_zero()
    {
        var table = new BoosterModel { G2U_ID = "cost", boostersAmount = [0.85] };
        var owned = table;
        // At 0.15 off per level, plain addition would pass below zero at level 7 (1 - 1.05), so
        // forty raises go well beyond the point where the floor must hold.
        for (var i = 0; i < 40; i++)
            owned = BoosterRaise.Raise(owned, table);
        // Equal bounds make this an exact check that the amount rests on the floor.
        Assert.InRange(
            owned.boostersAmount[0],
            PerkStacking.MinimumAmount,
            PerkStacking.MinimumAmount
        );
        Assert.Equal(PerkStacking.Booster(0.85, owned.count), owned.boostersAmount[0], 9);
    }

    [Fact]
    public void The_count_up_closes_a_28th_of_the_gap_each_step_and_eases_towards_the_new_amounts()
    {
        double[] shown = [1.2];
        ResearchPopUpView.CountStepOnce(shown, [1.3]);
        // The first step closes 0.1 / 28, about 0.0036, and later steps are smaller as the gap
        // shrinks.
        Assert.Equal(1.2 + 0.1 / 28, shown[0], 12);
        // Starts at 1 because one step is already done, so CountSteps steps are made in total.
        for (var step = 1; step < ResearchPopUpView.CountSteps; step++)
            ResearchPopUpView.CountStepOnce(shown, [1.3]);
        Assert.InRange(shown[0], 1.26, 1.3);
    }
}
