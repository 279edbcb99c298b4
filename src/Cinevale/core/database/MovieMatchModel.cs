namespace Cinevale;

/// <summary>The income factor and rating of a cast's summed genre affinity, read by position 0 to 10.</summary>
public sealed record MovieMatchModel
{
    public string G2U_ID { get; init; } = "";

    public int matchLevel { get; init; }

    public double matchBonus { get; init; }

    public int matchTier { get; init; }
}
