namespace Cinevale;

/// <summary>An evolution tier, read by position: row n is tier n.</summary>
public sealed record EvoTierModel
{
    public string G2U_ID { get; init; } = "";

    public int tier { get; init; }

    public int levelCap { get; init; }

    public double evoPrice { get; init; }

    public int tierMultiplier { get; init; }
}
