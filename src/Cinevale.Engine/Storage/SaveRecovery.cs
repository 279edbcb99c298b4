namespace Cinevale.Engine.Storage;

/// <summary>
/// An entry of the save that did not read (a damaged file, a kind this build does not know, a value the game
/// refused): when it was restored, the time of the copy of the save it came from, and where the entry was kept aside.
/// </summary>
public sealed record SaveRecovery(string Key, DateTime? RestoredFrom, string? KeptAside)
{
    public bool Restored => RestoredFrom is not null;
}
