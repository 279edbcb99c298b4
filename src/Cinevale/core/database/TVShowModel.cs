namespace Cinevale;

/// <summary>A TV show. Row 0 is no show but the base of talent incomes and prices and of movie incomes.</summary>
public sealed record TVShowModel
{
    public string G2U_ID { get; init; } = "";

    public string codeName { get; init; } = "";

    public string showName { get; init; } = "";

    public double timeDivider { get; init; }

    public double baseUpgradePrice { get; init; }

    public double baseYieldPerSec { get; init; }

    public double baseCollectTime { get; init; }

    public double priceMultiplier { get; init; }

    public double YieldMultiplier { get; init; }
}
