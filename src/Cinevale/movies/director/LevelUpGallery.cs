using Cinevale.Engine;
using Cinevale.Menu;

namespace Cinevale;

/// <summary>The level-up popups that no save of the gallery reaches alone: a reward of coins, and the last level.</summary>
public static class LevelUpGallery
{
    public const string Name = "levelup";

    public static readonly IReadOnlyList<string> Faces = ["coins", "last"];

    public static void Build(Scene scene, string face)
    {
        Menu.GalleryPageStage.Lot(scene);
        var rows = Database.DirectorLevel;
        var index = face switch
        {
            "coins" => 1,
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
