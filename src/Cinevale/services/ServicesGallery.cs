using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Platform.GameService;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The gallery page of the services' popups: the update popup in its three variants and the rating question.
/// </summary>
public static class ServicesGallery
{
    public const string PopUpsName = "service-popups";

    public static readonly IReadOnlyList<string> PopUpFaces =
    [
        "update",
        "restart",
        "done",
        "rateus",
    ];

    public static void BuildPopUps(Scene scene, string face)
    {
        Ground(scene);
        var frame = scene.Add(PopUpFrames.Small());
        var small = frame.GetComponent<DefaultThingsSmallView>()!;
        PopUpView view;
        if (face == "rateus")
        {
            var rate = RateUsView.Build();
            scene.Add(rate.Node);
            rate.Initialize();
            view = rate;
        }
        else
        {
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
            view = update;
        }
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    small.Open();
                    if (view is RateUsView r)
                        r.Open();
                    else
                        ((UpdatePopUpView)view).Open();
                    view.Node.GetComponent<PopIn>()?.Finish();
                    small.whitebackground.GetComponent<PopIn>()?.Finish();
                })
            )
        );
    }

    private static void Ground(Scene scene) => Menu.GalleryPageStage.Lot(scene);
}
