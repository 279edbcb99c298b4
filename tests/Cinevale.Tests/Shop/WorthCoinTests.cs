/*
 * Checks the coin worth formula against sums worked by hand. The worth is seconds × (shows +
 * talents): a show gives yield × level, and a talent slot gives (B + B × 0.5 × position) × level ×
 * tier, where B is the second argument of WorthCoin.Of, 10 throughout. Perks multiply the part
 * they aim at, and a genre factor G multiplies the talents only.
 */
namespace Cinevale.Tests.Shop;

public sealed class WorthCoinTests
{
    /// <summary>
    /// Two genres are needed so that a case can show G taking the larger product instead of
    /// combining them.
    /// </summary>
    private static readonly GenreModel[] Genres =
    [
        new() { G2U_ID = "drama" },
        new() { G2U_ID = "comedy" },
    ];

    private static PerkModel Perk(PerkType type, double amount, params string[] targets) =>
        new(type, amount, targets);

    /// <summary>
    /// With the defaults, level × tier is 2, so positions 0, 1 and 2 earn 20, 30 and 40 per second.
    /// </summary>
    private static TalentYield Slot(
        int position,
        int level = 2,
        int tier = 1,
        string id = "actor"
    ) => new(position, id, level, tier, []);

    /// <summary>
    /// Each row holds a name, shows, talents, perks and the worth per second. All income: (21 + 20)
    /// × 2 = 82. Two matching tv perks multiply each other: 21 × 2 × 1.5 = 63. Two genres: drama
    /// has 1.5 × 2 = 3 and comedy 2.5, so G is 3 and 20 becomes 60. A factor of 0.5 can't lower G
    /// below 1.
    /// </summary>
    public static TheoryData<string, ShowYield[], TalentYield[], PerkModel[], double> Cases =>
        new()
        {
            { "nothing earns", [], [], [], 0 },
            // B = 10; first slot: 10 × (2 × 1) = 20 per second.
            { "first slot", [], [Slot(0)], [], 20 },
            // Third slot (position 2): (10 + 10 × 0.5 × 2) × 2 = 40, twice the first.
            { "third slot earns twice", [], [Slot(2)], [], 40 },
            { "tier multiplies the level", [], [Slot(0, level: 3, tier: 4)], [], 120 },
            { "show yield × level", [new("s1", 7, 3)], [], [], 21 },
            {
                "all income raises both parts",
                [new("s1", 7, 3)],
                [Slot(0)],
                [Perk(PerkType.ALL_INCOME, 2, "none")],
                82
            },
            {
                "tv yield aimed at another show is skipped",
                [new("s1", 7, 3)],
                [],
                [Perk(PerkType.TV_YIELD, 2, "s2")],
                21
            },
            {
                "tv yield aimed at the show or all applies",
                [new("s1", 7, 3)],
                [],
                [Perk(PerkType.TV_YIELD, 2, "s2", "s1"), Perk(PerkType.TV_YIELD, 1.5, "all")],
                63
            },
            {
                "talent yield aimed at its class",
                [],
                [Slot(0), Slot(1, id: "writer")],
                [Perk(PerkType.TALENT_YIELD, 3, "writer")],
                20 + 30 * 3
            },
            {
                "genre perk on all multiplies the talents directly",
                [],
                [Slot(0)],
                [Perk(PerkType.GENRE_MULT, 1.5, "all")],
                30
            },
            {
                "genre perk on a genre raises G",
                [new("s1", 7, 3)],
                [Slot(0)],
                [Perk(PerkType.GENRE_MULT, 1.5, "drama")],
                21 + 20 * 1.5
            },
            {
                "two genres: only the larger product counts, of any perk type",
                [],
                [Slot(0)],
                [
                    Perk(PerkType.GENRE_MULT, 1.5, "drama"),
                    Perk(PerkType.TV_TIME, 2, "drama"),
                    Perk(PerkType.GENRE_MULT, 2.5, "comedy"),
                ],
                20 * 3
            },
            {
                "genre factors below 1 leave G at 1",
                [],
                [Slot(0)],
                [Perk(PerkType.GENRE_MULT, 0.5, "drama")],
                20
            },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Worth_per_second_follows_the_formula(
        string _,
        ShowYield[] shows,
        TalentYield[] talents,
        PerkModel[] perks,
        double perSecond
    )
    {
        Assert.Equal(perSecond, WorthCoin.Of(1, 10, shows, talents, Genres, perks), 9);
        // The worth grows linearly with time, so half an hour is 1800 times one second; the larger
        // numbers are compared to fewer decimals.
        Assert.Equal(perSecond * 1800, WorthCoin.Of(1800, 10, shows, talents, Genres, perks), 6);
    }

    [Fact]
    public void A_slots_own_milestone_perks_multiply_it_except_evolution_markers()
    {
        // The perks travel inside the slot, not in the list given to WorthCoin.Of. The slot's 20
        // is doubled to 40; counting the EVO perk's 5 as well would give 200.
        var slot = new TalentYield(
            0,
            "actor",
            2,
            1,
            [Perk(PerkType.TALENT_YIELD, 2, ""), Perk(PerkType.EVO, 5, "")]
        );
        Assert.Equal(40, WorthCoin.Of(1, 10, [], [slot], Genres, []));
    }
}
