namespace Cinevale;

/// <summary>Whether a resource event gains the player currency or spends it.</summary>
public enum ResourceFlow
{
    Source,
    Sink,
}
