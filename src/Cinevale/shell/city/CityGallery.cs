using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// A sheet of each building's page while it is locked, shown alone: the city never centres a locked page (a player
/// meets a locked building only as the signpost at its neighbour's edge).
/// </summary>
public static class CityGallery
{
    public const string Name = "sheet-city";
    public const string LockedSuffix = "-locked";

    private static readonly string[] FaceNames =
    [
        "trophy",
        "research",
        "academy",
        "studio",
        "store",
        "tvshow",
    ];

    public static readonly string[] Faces =
    [
        .. FaceNames.Where((_, page) => page != FSM.StudioPage).Select(f => f + LockedSuffix),
    ];

    public static void Build(Scene scene, string face)
    {
        var page = Page(face);
        var city = City.Build();
        city.Rect.startingPage = page;
        scene.Add(city.Root);
        city.StartAlone();
        // The pager reports only changes of page, and a start elsewhere than the studio lot is not one.
        city.Dots.ScaleDown(FSM.StudioPage);
        city.Dots.ScaleUp(page);
        foreach (
            var building in city.Root.GetComponentsInChildren<BuildingPicture>(
                includeInactive: true
            )
        )
            building.Preview(asOpen: false);
    }

    /// <summary>The page a face shows.</summary>
    public static int Page(string face)
    {
        for (var page = 0; page < FaceNames.Length; page++)
            if (face == FaceNames[page] + LockedSuffix && page != FSM.StudioPage)
                return page;
        throw new ArgumentException($"The city sheet has no face '{face}'.", nameof(face));
    }
}
