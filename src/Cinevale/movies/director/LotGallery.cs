using Cinevale.Engine;
using Cinevale.Menu;

namespace Cinevale;

/// <summary>
/// The gallery page of the lot as the director grows: bare, half-way, and with every decoration and every upgrade
/// (with the cat at the director's heels and the golden finger over the lot); and the trophy hall with its ticket
/// booth at its last step.
/// </summary>
public static class LotGallery
{
    public const string Name = "lot";

    public static readonly IReadOnlyList<string> Faces = ["new", "grown", "complete", "trophy"];

    /// <summary>The levels each face has reached.</summary>
    private static readonly Dictionary<string, int> Reached = new()
    {
        ["new"] = 1,
        ["grown"] = 30,
        ["complete"] = 60,
        ["trophy"] = 60,
    };

    public static void Build(Scene scene, string face)
    {
        var city = City.Build();
        var page = face == "trophy" ? 0 : FSM.StudioPage;
        city.Rect.startingPage = page;
        scene.Add(city.Root);
        city.StartAlone();
        city.Dots.ScaleDown(FSM.StudioPage);
        city.Dots.ScaleUp(page);
        foreach (
            var building in city.Root.GetComponentsInChildren<BuildingPicture>(
                includeInactive: true
            )
        )
            building.Preview(true);
        var pages = city.Root.Find("Pager/Pages")!.Children.ToList();
        var props = LotDecorations.Dress(pages);
        var director = DirectorFigure.Build();
        city.Root.Add(director.Node);
        director.Node.SetSiblingIndex(city.Root.Find("Pager")!.SiblingIndex + 1);
        director.Node.SetActive(face != "new");
        // The full lot is a player who owns the finger of time and a golden finger: the cat and the hand are out.
        var full = face == "complete";
        director.animCat?.Node.SetActive(full);
        var lot = city
            .Root.GetComponentsInChildren<BuildingPicture>(includeInactive: true)
            .FirstOrDefault(p =>
                p.openPicture == CityPages.BuildingPicture(FSM.StudioPage, locked: false)
            );
        if (full && lot is not null)
            GoldenFingerFigure.Build(lot.Node).Show();
        var reached = Reached[face];
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    foreach (var row in Database.DirectorLevel)
                        if (row.level <= reached)
                            foreach (var prop in props)
                                if (prop.PropName == row.unlocks)
                                    prop.PopUp(
                                        unlockAgain: RowRewards.LevelUpPerk(row.RewardType)
                                            is not null
                                    );
                    // The still picture shows the props standing, without their spawn's sparkles.
                    foreach (var prop in props)
                    {
                        prop.Node.KillTweens(complete: true);
                        prop.sparkle?.DeactivateObjects();
                    }
                })
            )
        );
    }
}
