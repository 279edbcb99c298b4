using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The menu strip open on the trophy hall, which opens at a level no save of the gallery has; the strip on every other
/// page is in the driven pages of its building.
/// </summary>
public static class StripGallery
{
    public const string Name = "strip";
    public const string OpenSuffix = "-open";

    private static readonly (string Face, int Page)[] Pages =
    [
        ("trophy", (int)BuildingType.TROPHY),
    ];

    public static readonly string[] Faces = ["trophy" + OpenSuffix];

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
        }
        throw new ArgumentException($"The strip gallery has no face '{face}'.", nameof(face));
    }
}
