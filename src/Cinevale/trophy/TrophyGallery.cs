using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Scenes;

namespace Cinevale;

/// <summary>
/// A sheet of the trophy collection page, which the state machine holds but no operation of the game enters: a few
/// trophies, some with several copies, totalled by their teams over the hall's page.
/// </summary>
public static class TrophyGallery
{
    public const string Name = "sheet-trophy";

    public static readonly IReadOnlyList<string> Faces = ["collection"];

    public static void Build(Scene scene, string face)
    {
        if (!Faces.Contains(face))
            throw new ArgumentException($"The trophy gallery has no face '{face}'.", nameof(face));
        var fsm = new FSM();
        scene.Add(new Node(nameof(FSM)).With(fsm));
        var city = City.Build();
        city.Rect.startingPage = 0;
        scene.Add(city.Root);
        var strip = MenuStrip.Build(city.Rect);
        scene.Add(strip.Root);
        var collection = TrophyProfileView.Build();
        scene.Add(collection.Node);
        fsm.previousBuildingNumber = 0;
        fsm.buildingNumber.Value = 0;
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    city.StartAlone();
                    strip.StartAlone();
                    city.Dots.ScaleDown(FSM.StudioPage);
                    city.Dots.ScaleUp(0);
                    fsm.isMenuSection.Value = true;
                    collection.Node.AddComponent(
                        new Image { Color = Ui.Palette.Paper, RaycastTarget = false }
                    );
                    collection.Open(TrophyCollection.Totals(Database.TrophiesTeam, Owned()));
                    Tweens.KillAll(complete: true);
                })
            )
        );
    }

    /// <summary>A few trophies, some with several copies.</summary>
    private static List<TrophyModel> Owned()
    {
        var table = Database.Trophies;
        int[] counts = [1, 3, 1, 6, 2, 1, 2];
        return
        [
            .. counts
                .Take(table.Count)
                .Select(
                    (n, i) =>
                        table[i] with
                        {
                            count = n,
                            perkAmount = TrophyCopies.Total(table[i], n),
                        }
                ),
        ];
    }
}
