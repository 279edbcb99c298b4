using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale.Menu;

/// <summary>
/// A sheet of the start-up's update notice, shown alone: it needs a server whose live version is newer than the
/// build, and the gallery runs without one.
/// </summary>
public static class StartupGallery
{
    public const string Name = "sheet-startup";

    public static readonly IReadOnlyList<string> Faces = ["update"];

    public static void Build(Scene scene, string face)
    {
        scene.Add(new Node("Ground").Stretch().With(new Engine.Image { Color = Palette.Cream }));
        var menu = scene.Add(PopupScreens.ForceUpdate());
        var popup = menu.GetComponentInChildren<InfoPopupView>(includeInactive: true)!;
        BackgroundSummoner.SummonSmall(menu);
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    popup.Open(PopupViewType.UPDATE);
                    popup.frame.Pop.Finish();
                })
            )
        );
    }
}
