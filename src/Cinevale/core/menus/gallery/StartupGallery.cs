using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale.Menu;

/// <summary>The gallery page of the start-up's screens, each posed at a moment worth looking at.</summary>
public static class StartupGallery
{
    public const string Name = "startup";

    public static readonly IReadOnlyList<string> Faces = ["slow", "update"];

    private const float LoadingPose = 0.6f;

    public static void Build(Scene scene, string face)
    {
        switch (face)
        {
            case "slow":
                var loading = scene.Add(LoadingScreen.Build());
                Pose(
                    scene,
                    () =>
                    {
                        var view = loading.RequireComponent<CinevaleLoadingView>();
                        view.animator.Play(CinevaleLoadingView.OpenState, 1);
                        view.progress.Value = LoadingPose;
                        view.UpdateLoadingInfo(nameof(SplashStep.DownloadCloudSave));
                        view.ShowSlowConnectionInfo();
                    }
                );
                break;
            default:
                Ground(scene);
                var menu = scene.Add(PopupScreens.ForceUpdate());
                var popup = menu.GetComponentInChildren<InfoPopupView>(includeInactive: true)!;
                BackgroundSummoner.SummonSmall(menu);
                Pose(
                    scene,
                    () =>
                    {
                        popup.Open(PopupViewType.UPDATE);
                        popup.frame.Pop.Finish();
                    }
                );
                break;
        }
    }

    /// <summary>The splash scene's cream ground, which is what shows under the start-up's popups.</summary>
    private static void Ground(Scene scene) =>
        scene.Add(new Node("Ground").Stretch().With(new Engine.Image { Color = Palette.Cream }));

    private static void Pose(Scene scene, Action pose) =>
        scene.Add(new Node("Pose").With(new PoseOnStart(pose)));
}
