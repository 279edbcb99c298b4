using Cinevale.Engine;

namespace Cinevale;

/// <summary>The gallery page of the menu strip: the city with the strip closed and open on several buildings.</summary>
public static class StripGallery
{
    public const string Name = "strip";
    public const string OpenSuffix = "-open";
    public const string ClosedSuffix = "-closed";

    private static readonly (string Face, int Page)[] Pages =
    [
        ("studio", FSM.StudioPage),
        ("academy", (int)BuildingType.ACADEMY),
        ("trophy", (int)BuildingType.TROPHY),
        ("tvshow", (int)BuildingType.TVSHOW),
    ];

    public static readonly string[] Faces =
    [
        "studio" + ClosedSuffix,
        .. Pages.Select(p => p.Face + OpenSuffix),
    ];

    public static void Build(Scene scene, string face)
    {
        var (page, open) = Parse(face);
        var fsm = new FSM();
        scene.Add(new Node(nameof(FSM)).With(fsm));
        var city = City.Build();
        city.Rect.startingPage = page;
        scene.Add(city.Root);
        var strip = MenuStrip.Build(city.Rect);
        scene.Add(strip.Root);
        fsm.previousBuildingNumber = page;
        fsm.buildingNumber.Value = page;
        scene.Add(
            new Node("Set Up").With(
                new GalleryStart(() =>
                {
                    city.StartAlone();
                    strip.StartAlone();
                    city.Dots.ScaleDown(FSM.StudioPage);
                    city.Dots.ScaleUp(page);
                    foreach (
                        var building in city.Root.GetComponentsInChildren<BuildingPicture>(
                            includeInactive: true
                        )
                    )
                        building.Preview(asOpen: true);
                    fsm.isMenuSection.Value = open;
                    // A picture shows where the slides end, not a frame of them.
                    foreach (var node in new[] { city.Root, strip.Root })
                    foreach (var moved in node.Descendants(includeSelf: true))
                        moved.KillTweens(complete: true);
                })
            )
        );
    }

    public static (int Page, bool Open) Parse(string face)
    {
        foreach (var (name, page) in Pages)
        {
            if (face == name + OpenSuffix)
                return (page, true);
            if (face == name + ClosedSuffix)
                return (page, false);
        }
        throw new ArgumentException($"The strip gallery has no face '{face}'.", nameof(face));
    }
}
