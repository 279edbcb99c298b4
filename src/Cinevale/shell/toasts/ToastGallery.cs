using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The gallery page of the toasts at rest: a plain bonus notice, a running boost, and a speech bubble.</summary>
public static class ToastGallery
{
    public const string Name = "toasts";

    public static readonly IReadOnlyList<string> Faces = ["plain", "skill", "bubble"];

    private const string CoinIcon = "Icon/Currency/coin";
    private const string BoostIcon = "Icon/Bonus/bonus_00";
    private const float BoostSeconds = 60;
    private const float BoostRun = 15;

    public static void Build(Scene scene, string face)
    {
        Menu.GalleryPageStage.Lot(scene);
        if (face == "bubble")
        {
            BuildBubble(scene);
            return;
        }
        var toasts = scene.Add(ToastPanels.Build());
        var presenter = toasts.GetComponent<ToastPresenter>()!;
        var view = presenter.toasts.view;
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    if (face == "plain")
                    {
                        presenter.Show("Free coins!", "The drone dropped 48.2 K coins", CoinIcon);
                        view.rootTween.Complete();
                        return;
                    }
                    // The game's start leaves every boost marked ended; this one is running.
                    var boosts = Runtime.Current.Services.Get<BoostProgress>();
                    boosts.tapBonusFinish = false;
                    boosts.TapBonusProgress.Value = BoostRun;
                    presenter.ShowSkill(
                        "Double taps",
                        "Every tap counts twice",
                        0,
                        BoostSeconds,
                        BoostIcon,
                        BoostProgress.Tap
                    );
                    view.skillRootTween.Complete();
                })
            )
        );
    }

    private static void BuildBubble(Scene scene)
    {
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
