namespace Cinevale;

/// <summary>The save keys of the unlocks.</summary>
public static class UnlockKeys
{
    public const string Studio2 = "studio/unlockStudio2";
    public const string Studio3 = "studio/unlockStudio3";
    public const string Studio2Permanent = "studio/unlockStudio2permanent";
    public const string Studio3Permanent = "studio/unlockStudio3permanent";
    public const string Trophy = "director/unlockTrophy";
    public const string Store = "director/unlockStore";
    public const string TVShow = "director/unlockTV Show";
    public const string Academy = "director/unlockAcademy";
    public const string Research = "director/unlockResearch";
    public const string Slot = "cast/slot";

    /// <summary>Prefix of the entry that marks a director-level row as applied; the row id follows.</summary>
    public const string Row = "director/unlock";

    public const string Genre = "genre/";
}
