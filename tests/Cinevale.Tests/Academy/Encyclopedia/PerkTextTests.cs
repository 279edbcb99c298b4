/*
 * Checks the wording of perks in the encyclopedia in three steps: the amount as a percentage, the
 * joining of target names, and the whole line for a class row. The first two are plain functions.
 * The last needs a FigureStage, whose tables turn show and genre ids into names, and a few texts
 * added by the test.
 */
using Cinevale.Engine.Localisation;

namespace Cinevale.Tests.Academy.Encyclopedia;

public sealed class PerkTextTests
{
    /// <summary>
    /// The result is (multiplier - 1) * 100, so 0.8 reads as -20. Unlike the perk line of a talent,
    /// it keeps a fraction: 1.125 gives 12.5 and not 12.
    /// </summary>
    [Theory]
    [InlineData(1.5, "50")]
    [InlineData(0.8, "-20")]
    [InlineData(1.0, "0")]
    // Fifteen digits, unrounded: the noise of 1.1 - 1 stays out, a real fraction stays in.
    [InlineData(1.1, "10")]
    [InlineData(1.125, "12.5")]
    public void A_multiplier_reads_as_the_change_it_makes(double multiplier, string expected) =>
        Assert.Equal(expected, PerkText.Amount(multiplier));

    /// <summary>
    /// Two names take only the "and"; from three on, commas stand between the earlier ones.
    /// </summary>
    [Theory]
    [InlineData(new[] { "A" }, "<color=purple>A</color>")]
    [InlineData(new[] { "A", "B" }, "<color=purple>A</color> and <color=purple>B</color>")]
    [InlineData(
        new[] { "A", "B", "C" },
        "<color=purple>A</color>, <color=purple>B</color> and <color=purple>C</color>"
    )]
    public void Named_targets_are_joined_in_purple(string[] names, string expected) =>
        Assert.Equal(expected, PerkNames.Join(names));

    private static TalentsModel Row(
        int tier,
        PerkType type,
        double amount,
        params string[] targets
    ) =>
        new()
        {
            tier = tier,
            perkType = type,
            perkAmount = amount,
            perkTargetID = [.. targets],
        };

    /// <summary>
    /// Lines that name their targets end in a line break, while those for all shows or all income
    /// do not. A kind that has no line here gives an empty string.
    /// </summary>
    public static TheoryData<TalentsModel, string> Rows =>
        new()
        {
            {
                new()
                {
                    // Tier 0 alone decides the answer: the row carries a real perk and still reads
                    // as having none.
                    tier = 0,
                    perkType = PerkType.TV_YIELD,
                    perkAmount = 1.5,
                },
                "none"
            },
            { Row(1, PerkType.TV_YIELD, 1.5, "all"), "every show +50%" },
            { Row(2, PerkType.ALL_INCOME, 1.1, "show_01"), "all income +10%" },
            {
                Row(2, PerkType.TV_YIELD, 1.2, "show_01", "show_02"),
                "20% for <color=purple>MORNING BUZZ</color> and <color=purple>KITCHEN CHAOS</color>\n"
            },
            {
                Row(3, PerkType.GENRE_MULT, 1.5, "genre_02"),
                "50% for <color=purple>DRAMA</color>\n"
            },
            {
                Row(3, PerkType.TALENT_COST, 0.9, "talent_002"),
                "-10% for <color=purple>CHARMER</color>\n"
            },
            { Row(3, PerkType.TAP_EFF, 1.2, "x"), "" },
            // Only a booster's line names the classes of a perk multiplier.
            { Row(3, PerkType.PERKS_MULTIPLIER, 1.2, "talent_002"), "" },
        };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_class_perk_reads_with_its_amount_and_the_names_of_its_targets(
        TalentsModel row,
        string expected
    )
    {
        // The texts below cover TAP_EFF and PERKS_MULTIPLIER as well, so their empty results
        // cannot come from a missing term.
        using var stage = new FigureStage();
        var table = TextTable.Of(stage.Runtime);
        table.Add(PerkText.NoPerksTerm, "none");
        table.Add("Abilities/TV_YIELD", "every show +{0}%");
        table.Add("Abilities/ALL_INCOME", "all income +{0}%");
        foreach (
            var type in new[]
            {
                "TV_YIELD",
                "GENRE_MULT",
                "TALENT_COST",
                "TAP_EFF",
                "PERKS_MULTIPLIER",
            }
        )
            table.Add("Abilities Single/" + type, "{0}% for {1}");
        // Given in mixed case; the expected line shows it in capitals, so the change of case
        // happens in PerkText.
        table.Add("Talent Class/talent_002", "Charmer");

        Assert.Equal(expected, PerkText.For(row, table));
    }
}
