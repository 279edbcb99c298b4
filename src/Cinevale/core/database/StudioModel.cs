namespace Cinevale;

/// <summary>Studio prices, read by position: row 0 opens studio 2 for coins, row 1 opens studio 3 for gems.</summary>
public sealed record StudioModel
{
    public string G2U_ID { get; init; } = "";

    public double coinPrice { get; init; }

    public double gemPrice { get; init; }
}
