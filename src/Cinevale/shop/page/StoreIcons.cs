namespace Cinevale;

/// <summary>Where an item's picture lies: the shared store icons, or the shop's own for the follows and the taps.</summary>
public static class StoreIcons
{
    private static readonly HashSet<string> OwnPictures =
    [
        "store_04",
        "store_05",
        "store_06",
        "tap_00",
        "tap_01",
        "tap_02",
        "tap_03",
    ];

    public static string For(string id) =>
        OwnPictures.Contains(id) ? "shop/" + id : "Icon/Store/" + id;
}
