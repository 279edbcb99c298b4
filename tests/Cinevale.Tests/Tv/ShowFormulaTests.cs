/*
 * Checks the TV show formulas as plain calculations, with no game running. One base row and
 * hand-made perks go in, and each case states the price, time, pay or text that must come out.
 * Prices that are rounded are compared exactly, while times, yields and other products get a
 * decimal tolerance.
 */
namespace Cinevale.Tests.Tv;

public sealed class ShowFormulaTests
{
    /// <summary>
    /// With no perks, level 3 yields 2 a second × 3 × 10 seconds = 60, the figure the perk cases
    /// start from.
    /// </summary>
    private static readonly TVShowModel Row = new()
    {
        G2U_ID = "show_a",
        baseUpgradePrice = 100,
        priceMultiplier = 1.1,
        baseYieldPerSec = 2,
        baseCollectTime = 10,
    };

    private static PerkModel Perk(PerkType type, double amount, string target) =>
        new(type, amount, [target]);

    /// <summary>
    /// The other two rows show the growth: 100 × 1.1 × 1.1 = 121 at level 2, and 1000 × 1.1 = 1100
    /// at level 1.
    /// </summary>
    [Theory]
    // A raw price of 10.5 rounds to 10, 11.5 to 12: halves go to the even neighbour.
    [InlineData(10.5, 0, 10)]
    [InlineData(11.5, 0, 12)]
    [InlineData(100, 2, 121)]
    [InlineData(1000, 1, 1100)]
    public void The_level_price_grows_by_the_multiplier_and_rounds_halves_to_even(
        double basePrice,
        int level,
        double expected
    )
    {
        // The copy changes only the base price, so the row shared by the other tests stays as it
        // was.
        var row = Row with { baseUpgradePrice = basePrice };
        Assert.Equal(expected, ShowFormulas.UpgradePrice(row, level, []));
    }

    /// <summary>
    /// Both "all" and an empty target reach the show, another show's id does not. Perks of one type
    /// multiply: 100 × 0.9 × 0.5 = 45. A time perk of 0.05 would give 0.5 seconds, which is raised
    /// to 1, and the yield stays 60 because it counts the base time.
    /// </summary>
    public static TheoryData<PerkModel[], double, double, double> PerkCases =>
        new()
        {
            // perks, price at level 0, collect time, yield at level 3
            { [], 100, 10, 60 },
            { [Perk(PerkType.TV_COST, 0.9, "all")], 90, 10, 60 },
            { [Perk(PerkType.TV_COST, 0.9, "")], 90, 10, 60 },
            { [Perk(PerkType.TV_COST, 0.9, "show_b")], 100, 10, 60 },
            {
                [Perk(PerkType.TV_COST, 0.9, "show_a"), Perk(PerkType.TV_COST, 0.5, "all")],
                45,
                10,
                60
            },
            // A time perk shortens the cycle, never the pay; below one second the cycle is one second.
            { [Perk(PerkType.TV_TIME, 0.5, "show_a")], 100, 5, 60 },
            { [Perk(PerkType.TV_TIME, 0.05, "all")], 100, 1, 60 },
            { [Perk(PerkType.TV_YIELD, 1.5, "show_a")], 100, 10, 90 },
            { [Perk(PerkType.TV_YIELD, 1.5, "show_b")], 100, 10, 60 },
            // An all-income perk counts whatever it aims at.
            { [Perk(PerkType.ALL_INCOME, 2, "show_b")], 100, 10, 120 },
            { [Perk(PerkType.GENRE_MULT, 2, "all")], 100, 10, 60 },
        };

    [Theory]
    [MemberData(nameof(PerkCases))]
    public void Perks_aimed_at_the_show_enter_its_price_time_and_yield(
        PerkModel[] perks,
        double price,
        double time,
        double yield
    )
    {
        Assert.Equal(price, ShowFormulas.UpgradePrice(Row, 0, perks));
        Assert.Equal(time, ShowFormulas.CollectTime(Row, perks), 9);
        Assert.Equal(yield, ShowFormulas.Yield(Row, 3, perks), 9);
    }

    /// <summary>
    /// A started divider counts whole: 61 seconds over 60 cost 2 gems. 3600 over 60 would be 60,
    /// but a cap of 40 holds it there, and zero or negative time still costs 1.
    /// </summary>
    [Theory]
    [InlineData(3600, 60, 100, 60)]
    [InlineData(3600, 60, 40, 40)]
    [InlineData(10, 60, 100, 1)]
    [InlineData(61, 60, 100, 2)]
    [InlineData(0, 60, 100, 1)]
    [InlineData(-5, 60, 100, 1)]
    public void The_gem_price_is_a_gem_per_started_divider_between_one_and_the_cap(
        double remaining,
        int divider,
        int cap,
        float expected
    ) => Assert.Equal(expected, ShowFormulas.GemPrice(remaining, divider, cap));

    /// <summary>
    /// The change is 1000 with 700 left. A deduction of 900 passes uncapped, while a share of 0.9
    /// comes to 900 and stops at 700. With no deduction, a share of zero means the whole rest and a
    /// negative one cuts nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 900, 900)] // a video's cut, as given
    [InlineData(0f, 0, 700)] // everything left
    [InlineData(0.5f, 0, 500)] // half of the whole change
    [InlineData(0.9f, 0, 700)] // a share never cuts more than is left
    [InlineData(-1f, 0, 0)]
    public void A_skip_cuts_a_deduction_a_share_or_the_rest(
        float percent,
        int deduction,
        double cut
    ) => Assert.Equal(cut, ShowFormulas.SkipCut(1000, 300, percent, deduction), 4);

    [Theory]
    [InlineData(1000, 2.5, 2500)]
    [InlineData(1001, 10, 10010)]
    public void The_season_price_is_the_level_price_times_the_worlds_factor(
        double price,
        double factor,
        double expected
    ) => Assert.Equal(expected, ShowFormulas.EvolvePrice(price, factor), 6);

    /// <summary>
    /// Exactly 90 seconds pay nothing, 91 pay all 91 rather than the one above the limit, and
    /// fractions are dropped. A clock set back gives a negative span, which pays 0.
    /// </summary>
    [Theory]
    [InlineData(90, 0)]
    [InlineData(91, 91)]
    [InlineData(91.9, 91)]
    [InlineData(28_800, 28_800)]
    [InlineData(100_000, 28_800)]
    [InlineData(-3600, 0)]
    public void Time_away_pays_whole_seconds_above_ninety_up_to_the_cap(
        double away,
        double paidSeconds
    )
    {
        var since = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var seconds = ShowFormulas.OfflineSeconds(since, since.AddSeconds(away), 28_800);
        Assert.Equal(paidSeconds, seconds);
        // For 91 paid seconds the coins are 91 × 2 × 3 × 1.5 × 2 = 1638.
        var perks = new[]
        {
            Perk(PerkType.TV_YIELD, 2, "show_a"),
            Perk(PerkType.TV_TIME, 0.5, "all"),
        };
        // Level 3, 2 coins a second, the world's factor 1.5 and the yield perk; the time perk plays no part.
        Assert.Equal(
            paidSeconds * 2 * 3 * 1.5 * 2,
            ShowFormulas.OfflineCoin(Row, 3, seconds, 1.5, perks),
            6
        );
    }

    /// <summary>
    /// The text shows the distance from 1: 1.125 gives +12.5%, keeping its half. In floating point
    /// 1.07 − 1 is not exactly 0.07, so rounding is needed for a clean +7%, and no change carries
    /// no sign.
    /// </summary>
    [Theory]
    [InlineData(1.2, "+20%")]
    [InlineData(0.9, "-10%")]
    [InlineData(0.75, "-25%")]
    [InlineData(1.07, "+7%")]
    [InlineData(1.125, "+12.5%")]
    [InlineData(1.0, "0%")]
    public void A_perk_amount_reads_as_a_signed_rounded_percentage(double amount, string text) =>
        Assert.Equal(text, ShowPerkText.SignedPercent(amount));
}
