namespace Cinevale;

/// <summary>The version label of the table set.</summary>
public sealed record BalancingVerModel
{
    public string balancingVersion { get; init; } = "";
}
