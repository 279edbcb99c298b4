/*
 * Tests the random side of a lootbox from its smallest rule to a whole box. RarityRoll turns a
 * number into a rarity and decides whether to seek discovered classes; BoxDraw.Candidates narrows
 * the pool, and BoxDraw.Draw combines these into three boosters. The rules are checked at their
 * boundaries with fixed rolls, and whole boxes over many seeds of a deterministic random source,
 * so a failing seed can be replayed.
 */
using Cinevale.Engine;

namespace Cinevale.Tests.Research;

public sealed class BoxDrawTests
{
    /// <summary>
    /// The thresholds are cumulative and inclusive, not separate chances. Over rolls 0 to 99, 0-2
    /// is legendary, 3-11 epic, 12-39 rare and the rest common.
    /// </summary>
    private static readonly LootboxModel Box = new()
    {
        legendaryRarity = 2,
        epicRarity = 11,
        rareRarity = 39,
        discoveryRarity = 40,
    };

    private static BoosterModel Row(string id, RarityType rarity, string talent) =>
        new()
        {
            G2U_ID = id,
            rarity = rarity,
            talent = talent,
            boostersAmount = [1.1],
        };

    /// <summary>
    /// The rows sit on both sides of each threshold, so changing an inclusive comparison to a
    /// strict one breaks a row.
    /// </summary>
    [Theory]
    [InlineData(0, RarityType.LEGENDARY)]
    [InlineData(2, RarityType.LEGENDARY)]
    [InlineData(3, RarityType.EPIC)]
    [InlineData(11, RarityType.EPIC)]
    [InlineData(12, RarityType.RARE)]
    [InlineData(39, RarityType.RARE)]
    [InlineData(40, RarityType.COMMON)]
    [InlineData(99, RarityType.COMMON)]
    public void A_roll_takes_the_rarest_class_whose_threshold_reaches_it(
        int d,
        RarityType rarity
    ) => Assert.Equal(rarity, RarityRoll.Of(Box, d, RarityFlags.All));

    /// <summary>
    /// Roll 0 satisfies a threshold of 0, so a zero still leaves one roll in a hundred. Only a
    /// negative threshold shuts a class out, which is why epic and rare are set to -1 here.
    /// </summary>
    [Theory]
    [InlineData(0, 0, RarityType.LEGENDARY)]
    [InlineData(0, 1, RarityType.COMMON)]
    [InlineData(-1, 0, RarityType.COMMON)]
    public void A_zero_threshold_still_wins_roll_zero_and_a_negative_one_never(
        double threshold,
        int d,
        RarityType rarity
    ) =>
        Assert.Equal(
            rarity,
            RarityRoll.Of(
                new LootboxModel
                {
                    legendaryRarity = threshold,
                    epicRarity = -1,
                    rareRarity = -1,
                },
                d,
                RarityFlags.All
            )
        );

    [Fact]
    public void A_class_whose_flag_is_off_is_passed_over()
    {
        // Roll 0 lies within all three thresholds, so the flags alone decide. With just the first
        // flag on, legendary and epic are skipped and rare wins; with none on, common is what
        // remains.
        Assert.Equal(RarityType.RARE, RarityRoll.Of(Box, 0, new RarityFlags(true, false, false)));
        Assert.Equal(
            RarityType.COMMON,
            RarityRoll.Of(Box, 0, new RarityFlags(false, false, false))
        );
    }

    /// <summary>
    /// The rows turn where roll and threshold add up to more than 100: 60 + 40 still seeks
    /// undiscovered classes, 61 + 40 seeks discovered ones. Once every class is discovered the
    /// answer is true even for roll 0, as nothing undiscovered is left to find.
    /// </summary>
    [Theory]
    [InlineData(60, 40, false, false)]
    [InlineData(61, 40, false, true)]
    [InlineData(0, 40, true, true)]
    [InlineData(0, 100, false, false)]
    [InlineData(1, 100, false, true)]
    [InlineData(99, 0, false, false)]
    public void The_discovery_roll_seeks_undiscovered_classes_up_to_its_threshold(
        int l,
        int discoveryRarity,
        bool everyClass,
        bool seeksDiscovered
    ) => Assert.Equal(seeksDiscovered, RarityRoll.SeeksDiscovered(l, discoveryRarity, everyClass));

    /// <summary>
    /// Each row gives tutorial, store and first box, in the order of the test's parameters.
    /// </summary>
    public static TheoryData<bool, bool, bool> Rules =>
        new()
        {
            { false, false, false },
            { false, false, true },
            { true, false, true },
            { false, true, false },
        };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Every_box_of_the_shipped_table_holds_three_distinct_boosters(
        bool tutorial,
        bool store,
        bool firstBox
    )
    {
        var table = ResearchTables.Boosters;
        string[] discovered = ["talent_000", "talent_037", "talent_002"];
        for (var seed = 0; seed < 300; seed++)
        {
            var random = new DeterministicRandom(seed);
            var box = BoxDraw.Draw(
                table,
                ResearchTables.Lootbox,
                discovered,
                ResearchTables.ClassCount,
                new BoxRules(tutorial, store, firstBox),
                random.Range
            );
            Assert.Equal(3, box.Select(s => s.Booster.G2U_ID).Distinct().Count());
            Assert.All(box, s => Assert.Equal(1, s.Booster.count));
            // The store rule fixes all three slots, so it is checked ahead of the first-box rule,
            // which fixes only the middle one.
            if (store)
                Assert.Equal(
                    [RarityType.EPIC, RarityType.EPIC, RarityType.LEGENDARY],
                    box.Select(s => s.Rarity)
                );
            else if (firstBox)
                Assert.Equal(RarityType.EPIC, box[1].Rarity);
            // The tutorial rule binds only the first slot to a discovered class.
            if (tutorial)
                Assert.Contains(box[0].Booster.talent, discovered);
            // The reported rarity has to be that of the booster actually drawn, even where a
            // search fell back to another rarity.
            Assert.All(box, s => Assert.Equal(s.Rarity, s.Booster.rarity));
        }
    }

    [Fact]
    public void The_lesson_box_opens_only_the_rarities_its_discovered_classes_have()
    {
        var table = ResearchTables.Boosters;
        // Among the shipped boosters, talent_004's are common and rare only.
        string[] discovered = ["talent_004"];
        // Collects the first slot's rarities over all seeds. The exact comparison at the end then
        // demands both that common and rare each turn up and that nothing else does.
        var seen = new HashSet<RarityType>();
        for (var seed = 0; seed < 400; seed++)
        {
            var box = BoxDraw.Draw(
                table,
                ResearchTables.Lootbox,
                discovered,
                ResearchTables.ClassCount,
                new BoxRules(Tutorial: true, Store: false, FirstBox: false),
                new DeterministicRandom(seed).Range
            );
            seen.Add(box[0].Rarity);
            Assert.Equal("talent_004", box[0].Booster.talent);
        }
        Assert.Equal([RarityType.COMMON, RarityType.RARE], seen.Order());
    }

    [Fact]
    public void A_draw_whose_class_group_is_empty_falls_back_and_still_pays_three_boosters()
    {
        // Every epic booster is of a discovered class, and there is no legendary one at all: a roll that seeks an
        // undiscovered epic class, or any legendary, finds nothing in its first search.
        BoosterModel[] table =
        [
            Row("e1", RarityType.EPIC, "known"),
            Row("e2", RarityType.EPIC, "known"),
            Row("c1", RarityType.COMMON, "other"),
        ];
        // A threshold of 99 covers every roll from 0 to 99, and a discovery threshold of 0 keeps
        // each roll on undiscovered classes, so the first search misses by design and not by luck
        // of the seed.
        var alwaysLegendary = new LootboxModel { legendaryRarity = 99, discoveryRarity = 0 };
        var alwaysEpic = new LootboxModel
        {
            legendaryRarity = -1,
            epicRarity = 99,
            discoveryRarity = 0,
        };
        foreach (var box in new[] { alwaysLegendary, alwaysEpic })
        {
            var drawn = BoxDraw.Draw(
                table,
                box,
                ["known"],
                2,
                default,
                new DeterministicRandom(3).Range
            );
            // The table has just three rows, so a box of three distinct boosters must use up all
            // of them. The ids are sorted because the order of the draw does not matter here.
            Assert.Equal(["c1", "e1", "e2"], drawn.Select(s => s.Booster.G2U_ID).Order());
        }
    }

    [Fact]
    public void Candidates_seek_the_class_group_then_the_other_group_of_the_rarity_then_the_pool()
    {
        BoosterModel[] pool =
        [
            Row("r_known", RarityType.RARE, "known"),
            Row("r_new", RarityType.RARE, "new"),
            Row("c_new", RarityType.COMMON, "new"),
        ];
        string[] discovered = ["known"];
        // With both groups present, the flag picks one. Common has no row of a known class, so
        // that search takes the other group of the same rarity. Epic has no row at all, so the
        // whole pool comes back in its own order.
        Assert.Equal(["r_known"], Ids(BoxDraw.Candidates(pool, RarityType.RARE, discovered, true)));
        Assert.Equal(["r_new"], Ids(BoxDraw.Candidates(pool, RarityType.RARE, discovered, false)));
        Assert.Equal(["c_new"], Ids(BoxDraw.Candidates(pool, RarityType.COMMON, discovered, true)));
        Assert.Equal(
            ["r_known", "r_new", "c_new"],
            Ids(BoxDraw.Candidates(pool, RarityType.EPIC, discovered, true))
        );
    }

    private static IEnumerable<string> Ids(IEnumerable<BoosterModel> rows) =>
        rows.Select(r => r.G2U_ID);
}
