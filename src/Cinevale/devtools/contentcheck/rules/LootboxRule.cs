/*
 * Validates the first lootbox row: its three rarity thresholds, its discovery percentage and its
 * two costs. Without a row it reports nothing. The tests are independent, so one row can yield
 * several reports.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>The box's thresholds are cumulative on a roll of 0 to 99, checked legendary first: they must be ordered.</summary>
public sealed class LootboxRule : IContentRule
{
    public const double HighestRoll = 99;

    public void Check(CheckContext content)
    {
        if (content.First<LootboxModel>() is not { } box)
            return;
        if (box.legendaryRarity < 0)
            content.Report<LootboxModel>(0, "legendaryRarity", "must be at least 0");
        // Equality is rejected too, since equal cumulative thresholds leave no roll for the
        // rarer-checked-later tier: 4, 19, 49 passes, while 4, 4, 49 is reported here.
        if (box.epicRarity <= box.legendaryRarity)
            content.Report<LootboxModel>(
                0,
                "epicRarity",
                "must be above legendaryRarity: the thresholds are cumulative"
            );
        if (box.rareRarity <= box.epicRarity)
            content.Report<LootboxModel>(
                0,
                "rareRarity",
                "must be above epicRarity: the thresholds are cumulative"
            );
        if (box.rareRarity > HighestRoll)
            content.Report<LootboxModel>(0, "rareRarity", $"a roll goes up to {HighestRoll}");
        // This is a separate percentage, not part of the cumulative chain, so 100 is allowed here
        // though rareRarity stops at 99.
        if (box.discoveryRarity is < 0 or > 100)
            content.Report<LootboxModel>(0, "discoveryRarity", "a percentage: 0 to 100");
        if (box.starCost <= 0)
            content.Report<LootboxModel>(0, "starCost", "must be above 0");
        if (box.gemCost <= 0)
            content.Report<LootboxModel>(0, "gemCost", "must be above 0");
    }
}
