using Cinevale.Engine;
using Cinevale.Menu;

namespace Cinevale;

/// <summary>The gallery page of the level-up popup: the first level, a reward of coins, a decoration, and the last level.</summary>
public static class LevelUpGallery
{
    public const string Name = "levelup";

    public static readonly IReadOnlyList<string> Faces = ["first", "coins", "decoration", "last"];

    public static void Build(Scene scene, string face)
    {
        Menu.GalleryPageStage.Lot(scene);
        var rows = Database.DirectorLevel;
        var index = face switch
        {
            "first" => 0,
            "coins" => 1,
            "decoration" => rows.ToList().FindIndex(r => r.unlocks == "Red Carpet"),
            _ => rows.Count - 1,
        };
        var root = new Node(nameof(DirectorPopUpPresenter)).Stretch();
        root.Add(DirectorPopUpLayout.Build(out var view));
        var presenter = root.AddComponent(new DirectorPopUpPresenter { view = view });
        root.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    presenter.InitAwake(static () => { });
                    presenter.Open(index);
                    // The pop-in's overshoot would still be running when the picture is taken.
                    view.front.KillTweens();
                    view.front.LocalScale = System.Numerics.Vector2.One;
                    view.skip();
                })
            )
        );
        scene.Add(root);
    }
}
