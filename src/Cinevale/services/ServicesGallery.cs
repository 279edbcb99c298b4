using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Platform.GameService;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// A sheet of the update popup in its three variants, shown alone. Each needs the backend's answer (a newer live
/// version, or a cloud copy taken or kept) and the gallery runs without a backend; the rating question is driven.
/// </summary>
public static class ServicesGallery
{
    public const string PopUpsName = "sheet-service-popups";

    public static readonly IReadOnlyList<string> PopUpFaces = ["update", "restart", "done"];

    public static void BuildPopUps(Scene scene, string face)
    {
        Ground(scene);
        var frame = scene.Add(PopUpFrames.Small());
        var small = frame.GetComponent<DefaultThingsSmallView>()!;
        var update = UpdatePopUpView.Build();
        scene.Add(update.Node);
        update.Initialize();
        update.ShowTexts(
            face switch
            {
                "restart" => UpdateTexts.Restart,
                "done" => UpdateTexts.Done,
                _ => UpdateTexts.Update,
            }
        );
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    small.Open();
                    update.Open();
                    update.Node.GetComponent<PopIn>()?.Finish();
                    small.whitebackground.GetComponent<PopIn>()?.Finish();
                })
            )
        );
    }

    private static void Ground(Scene scene) => Menu.GalleryPageStage.Lot(scene);
}
