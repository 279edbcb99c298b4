namespace Cinevale.DevTools.Rules;

/// <summary>Unlock names and page names that the game's code recognises in the director-level table.</summary>
public static class DirectorNames
{
    /// <summary>The pager's unlock keys: "director/unlock" followed by the page name.</summary>
    public static readonly string[] Pages = ["Trophy", "Research", "Academy", "Store", "TV Show"];

    public static readonly string[] Buildings =
    [
        "Academy",
        "Research",
        "Store",
        "Trophy House",
        "TV Show",
    ];

    public static readonly string[] Required =
    [
        .. Buildings,
        "Talent Slot 2",
        "Talent Slot 3",
        "Comedy Genre",
        "Bush Decoration",
    ];

    public const string AcademySlot = "Academy Slot";
    public const string Genre = "Genre";

    /// <summary>The academy's slot count before any slot row.</summary>
    public const int BaseAcademySlots = 5;

    public static int IndexOf(IReadOnlyList<DirectorLevelModel> rows, string unlocks)
    {
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].unlocks == unlocks)
                return i;
        return -1;
    }
}
