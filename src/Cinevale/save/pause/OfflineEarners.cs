namespace Cinevale;

/// <summary>What earns while the player is away, in table order; each earner registers itself while it exists.</summary>
public sealed class OfflineEarners
{
    public List<IOfflineEarner> Earners { get; } = [];
}
