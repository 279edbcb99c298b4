using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The city's pages that no player's drive reaches: each building's page while it is locked (a player meets a locked
/// building only as the signpost at its neighbour's edge).
/// </summary>
public static class CityGallery
{
    public const string Name = "city";
    public const string LockedSuffix = "-locked";

    /// <summary>The studio lot's page, which is never locked; the effects page stands on it.</summary>
    public const string StudioFace = "studio";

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
        var (page, open) = Parse(face);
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
            building.Preview(open);
    }

    /// <summary>The page and the look a face shows.</summary>
    public static (int Page, bool Open) Parse(string face)
    {
        for (var page = 0; page < FaceNames.Length; page++)
        {
            if (face == FaceNames[page])
                return (page, true);
            if (face == FaceNames[page] + LockedSuffix)
                return (page, false);
        }
        throw new ArgumentException($"The city gallery has no face '{face}'.", nameof(face));
    }
}
