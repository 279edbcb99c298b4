using Cinevale.Engine;

namespace Cinevale;

/// <summary>The gallery page of the city: each building's page, locked and open (the studio complex is always open).</summary>
public static class CityGallery
{
    public const string Name = "city";
    public const string LockedSuffix = "-locked";
    public const string OpenSuffix = "-open";

    private static readonly string[] FaceNames =
    [
        "trophy",
        "research",
        "academy",
        "studio",
        "store",
        "tvshow",
    ];

    public static readonly string[] Faces = [.. AllFaces()];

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
            if (face == FaceNames[page] || face == FaceNames[page] + OpenSuffix)
                return (page, true);
            if (face == FaceNames[page] + LockedSuffix)
                return (page, false);
        }
        throw new ArgumentException($"The city gallery has no face '{face}'.", nameof(face));
    }

    private static IEnumerable<string> AllFaces()
    {
        for (var page = 0; page < FaceNames.Length; page++)
        {
            if (page == FSM.StudioPage)
            {
                yield return FaceNames[page];
                continue;
            }
            yield return FaceNames[page] + LockedSuffix;
            yield return FaceNames[page] + OpenSuffix;
        }
    }
}
