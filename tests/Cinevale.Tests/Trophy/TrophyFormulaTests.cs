/*
 * Checks the trophy arithmetic with plain numbers and no running game: exchange cost, stacking of
 * copies, prominence tickets, percent texts and the swipe that opens an envelope. The copy tests
 * share one row, so the totals in one and the increments in the other describe the same trophy.
 */
using System.Numerics;

namespace Cinevale.Tests.Trophy;

public sealed class TrophyFormulaTests
{
    /// <summary>
    /// The first copy gives 1.05. The addition grows by 0.01 with each copy, and by one more 0.01
    /// from the milestone of 5 on.
    /// </summary>
    private static readonly TrophyModel Row = new()
    {
        G2U_ID = "t",
        perkAmount = 1.05,
        perkAddition = 0.01,
        countMilestone = 5,
    };

    [Fact]
    public void The_exchange_cost_grows_to_the_nearest_whole_ticket_with_halves_to_even()
    {
        // 27 x 1.5 = 40.5 rounds to the even 40; 13.5 would round to 14 and 4.5 to 4.
        double[] chain = [5, 8, 12, 18, 27, 40];
        // The rounded cost is the base of the next step: 5 x 1.5 = 7.5 gives 8, and 8 x 1.5 gives
        // 12, where the unrounded 7.5 would give 11.25.
        for (var i = 1; i < chain.Length; i++)
            Assert.Equal(chain[i], TrophyCost.Next(chain[i - 1], 1.5));
        Assert.Equal(4, TrophyCost.Next(3, 1.5));
        Assert.Equal(14, TrophyCost.Next(9, 1.5));
        // The single-precision step: 25 x 1.15 is 28.749999... in double but 28.75 in single, so it gives 29.
        Assert.Equal(29, TrophyCost.Next(25, 1.15));
    }

    /// <summary>
    /// Each further copy adds 0.05 plus the addition so far: 1.05 + 0.06 = 1.11, then + 0.07 =
    /// 1.18, then + 0.08 = 1.26.
    /// </summary>
    [Theory]
    [InlineData(1, 1.05)]
    [InlineData(2, 1.11)]
    [InlineData(3, 1.18)]
    [InlineData(4, 1.26)]
    public void Copies_stack_by_the_growing_addition(int count, double total) =>
        Assert.Equal(total, TrophyCopies.Total(Row, count), 9);

    [Fact]
    public void What_a_copy_adds_is_exactly_what_the_claim_raises_the_owned_multiplier_by()
    {
        // The sixth copy passes the first milestone: 0.05 + 0.01 x (1 + 1 + 1 + 1 + 2).
        Assert.Equal(0.11, TrophyCopies.Increment(Row, 5), 9);
        // With none owned the increment is the whole multiplier, 1.05 and not 0.05, so the loop
        // below starts from one owned copy.
        Assert.Equal(Row.perkAmount, TrophyCopies.Increment(Row, 0));
        for (var owned = 1; owned < 20; owned++)
            Assert.Equal(
                TrophyCopies.Total(Row, owned + 1) - TrophyCopies.Total(Row, owned),
                TrophyCopies.Increment(Row, owned),
                9
            );
    }

    /// <summary>
    /// Income is (multiplier x milestones reached + 1) x level x tickets per level x ticket perks.
    /// Fourth row: (0.5 x 2 + 1) x 25 x 2 = 100, times 1.1 x 1.2 = 132. The next income leaves the
    /// perks out: 2.5 x 30 x 2 = 150. A level on a milestone counts it and looks to the following
    /// one, 20 to 30. A milestone of 0 means none: no bonus and zeros for the next.
    /// </summary>
    [Theory]
    // level, milestone, multiplier, per level, perks, income, next level, next income
    [InlineData(1, 10, 0.5, 1, new double[0], 1, 10, 15)]
    [InlineData(20, 10, 0.5, 1, new double[0], 40, 30, 75)]
    [InlineData(25, 10, 0.5, 1, new double[0], 50, 30, 75)]
    [InlineData(25, 10, 0.5, 2, new[] { 1.1, 1.2 }, 132, 30, 150)]
    [InlineData(7, 0, 0.5, 1, new double[0], 7, 0, 0)]
    public void Prominence_pays_tickets_for_the_level_its_milestones_and_the_ticket_perks(
        int level,
        int milestone,
        double multiplier,
        double perLevel,
        double[] perks,
        double income,
        float nextLevel,
        double nextIncome
    )
    {
        var row = new PrestigeModel
        {
            bonusLevelMilestone = milestone,
            milestoneMultiplier = multiplier,
            ticketPerLevel = perLevel,
        };
        // A perk of another kind is mixed in; if it were counted, every income here would triple.
        var active = perks
            .Select(a => new PerkModel(PerkType.GOLDEN_TICKET, a, [""]))
            .Append(new PerkModel(PerkType.TV_YIELD, 3, [""]));
        var paid = GoldenTicketIncome.At(row, level, active);
        Assert.Equal(income, paid.Income, 9);
        Assert.Equal(nextLevel, paid.NextMilestoneLevel);
        Assert.Equal(nextIncome, paid.NextMilestoneIncome, 9);
    }

    /// <summary>
    /// The sign is chosen after rounding, so 0.9999999999 reads as "0" and not "-0".
    /// </summary>
    [Theory]
    [InlineData(1.07, "+7")]
    [InlineData(1.2, "+20")]
    [InlineData(0.95, "-5")]
    [InlineData(1.0, "0")]
    [InlineData(0.9999999999, "0")]
    [InlineData(1.1234, "+12.34")]
    public void A_perk_reads_as_a_signed_rounded_percent(double amount, string text) =>
        Assert.Equal(text, PerkPercent.Signed(PerkPercent.Of(amount)));

    /// <summary>
    /// The value brings its own sign, so a plus already in the line must give way: "+{0}%" with -5
    /// reads "-5%", not "+-5%".
    /// </summary>
    [Theory]
    [InlineData("TV show yield +{0}%", 1.07, "TV show yield +7%")]
    [InlineData("TV show yield +{0}%", 0.95, "TV show yield -5%")]
    [InlineData("Collect time {0}%", 0.9, "Collect time -10%")]
    [InlineData("Collect time {0}%", 1.1, "Collect time +10%")]
    public void A_perk_line_takes_the_sign_of_the_value(string line, double amount, string text) =>
        Assert.Equal(text, PerkPercent.Fill(line, PerkPercent.Of(amount)));

    /// <summary>
    /// Positive y is up. At 100 up, 57 sideways is about 29.7 degrees and opens; 58 is about 30.1
    /// and does not. A swipe of 5 is too short.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 100, true)]
    [InlineData(0, 0, 0, 5, false)]
    [InlineData(0, 0, 0, -100, false)]
    [InlineData(0, 0, 57, 100, true)]
    [InlineData(0, 0, 58, 100, false)]
    [InlineData(0, 0, -57, 100, true)]
    [InlineData(0, 0, 100, 0, false)]
    public void Only_an_upward_swipe_within_thirty_degrees_opens_the_envelope(
        float x0,
        float y0,
        float x1,
        float y1,
        bool up
    ) =>
        Assert.Equal(
            up,
            SwipeRule.Opens(new Vector2(x1, y1) - new Vector2(x0, y0), SwipeRule.DefaultMinLength)
        );
}
