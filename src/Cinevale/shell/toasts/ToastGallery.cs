using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// A sheet of the speech bubble at rest, shown alone. Nothing in the game shows a line in it (no caller of its show
/// or of its random lines), so no drive reaches it; the plain and the boost toasts are the drone's driven faces.
/// </summary>
public static class ToastGallery
{
    public const string Name = "sheet-toasts";

    public static readonly IReadOnlyList<string> Faces = ["bubble"];

    public static void Build(Scene scene, string face)
    {
        Menu.GalleryPageStage.Lot(scene);
        var bubble = BubbleBalloon.Build();
        bubble.AnchoredPosition = new(120, 0);
        scene.Add(bubble);
        var view = bubble.GetComponent<BubbleView>()!;
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    view.Initialize();
                    view.Show("Lights, camera... coffee first!");
                })
            )
        );
    }
}
