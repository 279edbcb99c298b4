namespace Cinevale;

/// <summary>The city's six pages in building order: the names behind their unlock entries and their pictures.</summary>
public static class CityPages
{
    /// <summary>Each page's building name; "director/unlock" and the name is its unlock entry (the studio has none).</summary>
    public static readonly string[] BuildingNames =
    [
        "Trophy",
        "Research",
        "Academy",
        "Studio",
        "Store",
        "TV Show",
    ];

    /// <summary>Each page's building picture under city/buildings; the locked look adds <see cref="LockedSuffix"/>.</summary>
    public static readonly string[] Pictures =
    [
        "trophy_hall",
        "research_factory",
        "talent_academy",
        "studio_lot",
        "store",
        "tv_station",
    ];

    /// <summary>Each page dot's glyph under ui.</summary>
    public static readonly string[] Glyphs = ["trophy", "gear", "cap", "camera", "bag", "play"];

    public const string LockedSuffix = "_locked";

    /// <summary>The unlock entry of a page, or null for the studio complex, which is always open.</summary>
    public static string? UnlockKey(int page) =>
        page == FSM.StudioPage ? null : ScrollSnapRect.UnlockKeyPrefix + BuildingNames[page];

    public static string BuildingPicture(int page, bool locked) =>
        "city/buildings/" + Pictures[page] + (locked ? LockedSuffix : "");
}
