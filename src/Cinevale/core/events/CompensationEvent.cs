namespace Cinevale;

/// <summary>What an old save was compensated with.</summary>
public enum CompensationEvent
{
    Gem = 0,
    Mentor_ = 1,
}
