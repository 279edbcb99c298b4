namespace Cinevale;

/// <summary>The research factory's box: rarity thresholds on a roll of 0 to 99 and its prices.</summary>
public sealed record LootboxModel
{
    public string G2U_ID { get; init; } = "";

    public int itemAmount { get; init; }

    public double commonRarity { get; init; }

    public double rareRarity { get; init; }

    public double epicRarity { get; init; }

    public double legendaryRarity { get; init; }

    public int starCost { get; init; }

    public int discoveryRarity { get; init; }

    public double gemCost { get; init; }
}
