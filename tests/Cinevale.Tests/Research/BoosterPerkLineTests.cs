/*
 * Checks the one-line text that describes a booster's perk. The theory fills a text table with its
 * own templates, so the wording is fixed by the test, and compares the result of
 * BoosterPerkLine.Of for each perk type, amount and target.
 */
using Cinevale.Engine.Localisation;
using Cinevale.Tests.Hosting;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Research;

public sealed class BoosterPerkLineTests
{
    /// <summary>
    /// The percent is the distance from 1: 1.25 gives 25 and 0.92 gives -8. The plus sign belongs
    /// to the template, the minus to the number. An amount of 0.9999999 rounds to zero and must
    /// print as 0, not -0. ALL_INCOME uses its general line even when a talent is given.
    /// </summary>
    [Theory]
    [InlineData(
        PerkType.GENRE_MULT,
        1.25,
        "genre_00",
        "movies +25% for <color=purple>ACTION</color>"
    )]
    [InlineData(PerkType.TV_YIELD, 1.1, "all", "every show +10%")]
    [InlineData(PerkType.TV_YIELD, 1.1, "", "every show +10%")]
    [InlineData(PerkType.ALL_INCOME, 1.15, "talent_000", "all income +15%")]
    [InlineData(PerkType.TV_COST, 0.92, "all", "show price -8%")]
    [InlineData(
        PerkType.PERKS_MULTIPLIER,
        1.07,
        "talent_000",
        "perks +7% for <color=purple>STAGEHAND</color>"
    )]
    [InlineData(
        PerkType.TALENT_YIELD,
        1.0,
        "talent_000",
        "income +0% for <color=purple>STAGEHAND</color>"
    )]
    [InlineData(
        PerkType.TALENT_COST,
        0.9999999,
        "talent_000",
        "price 0% for <color=purple>STAGEHAND</color>"
    )]
    public void A_perk_line_names_its_target_and_shows_a_whole_signed_percent(
        PerkType type,
        double amount,
        string target,
        string expected
    )
    {
        using var data = new TempFolder();
        using var game = new SaveGame(data.Path);
        var texts = TextTable.Of(game.Runtime);
        texts.Add("Abilities/TV_YIELD", "every show +{0}%");
        texts.Add("Abilities/ALL_INCOME", "all income +{0}%");
        texts.Add("Abilities/TV_COST", "show price {0}%");
        texts.Add("Abilities Single/GENRE_MULT", "movies +{0}% for {1}");
        texts.Add("Abilities Single/PERKS_MULTIPLIER", "perks +{0}% for {1}");
        texts.Add("Abilities Single/TALENT_YIELD", "income +{0}% for {1}");
        texts.Add("Abilities Single/TALENT_COST", "price {0}% for {1}");
        // Stored in mixed case, while the expected lines show the name in capitals.
        texts.Add("Talent Class/talent_000", "Stagehand");
        Assert.Equal(expected, BoosterPerkLine.Of(type, amount, target, texts));
    }
}
