using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale.Menu;

/// <summary>The gallery page of the start-up's screens, each posed at a moment worth looking at.</summary>
public static class StartupGallery
{
    public const string Name = "startup";

    public static readonly IReadOnlyList<string> Faces =
    [
        "consent",
        "intro",
        "loading",
        "slow",
        "update",
        "datawipe",
        "tableerror",
        "debugger",
        "cloudchoice",
    ];

    /// <summary>The intro once the emblem has landed and the name has risen in.</summary>
    private const float IntroPose = 0.9f;

    private const float LoadingPose = 0.6f;

    public static void Build(Scene scene, string face)
    {
        switch (face)
        {
            case "consent":
                Ground(scene);
                var dialog = new PrivacyConsentDialog();
                scene.Add(dialog);
                Pose(
                    scene,
                    () =>
                    {
                        dialog.Open();
                        dialog.Pop.Finish();
                    }
                );
                break;
            case "intro":
                var intro = scene.Add(IntroScreen.Build());
                Pose(
                    scene,
                    () =>
                    {
                        var view = intro.RequireComponent<TamberloIntroView>();
                        view.animator.Play(
                            TamberloIntroView.IntroState,
                            IntroPose / IntroScreen.Length
                        );
                    }
                );
                break;
            case "loading":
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
                        if (face == "slow")
                            view.ShowSlowConnectionInfo();
                    }
                );
                break;
            case "update":
            case "datawipe":
                Ground(scene);
                var menu = scene.Add(
                    face == "update"
                        ? PopupScreens.ForceUpdate()
                        : PopupScreens.DataWipeNotification()
                );
                var popup = menu.GetComponentInChildren<InfoPopupView>(includeInactive: true)!;
                BackgroundSummoner.SummonSmall(menu);
                Pose(
                    scene,
                    () =>
                    {
                        if (face == "update")
                            popup.Open(PopupViewType.UPDATE);
                        else
                            popup.Open(
                                PopupViewType.DATAWIPE_NOTIF,
                                Database.World.compensationReward
                            );
                        popup.frame.Pop.Finish();
                    }
                );
                break;
            case "tableerror":
                Ground(scene);
                var notice = scene.Add(PopupScreens.TableError());
                var noticeView = notice.GetComponentInChildren<InfoPopupView>(
                    includeInactive: true
                )!;
                BackgroundSummoner.SummonSmall(notice);
                Pose(
                    scene,
                    () =>
                    {
                        noticeView.Open(PopupViewType.TABLE_ERROR);
                        noticeView.frame.Pop.Finish();
                    }
                );
                break;
            default:
                Ground(scene);
                var panel = scene.Add(
                    face == "debugger"
                        ? PopupScreens.Debugger()
                        : PopupScreens.DebugCloudSaveComparison()
                );
                BackgroundSummoner.SummonBig(panel);
                break;
        }
    }

    /// <summary>The splash scene's cream ground, which is what shows under the start-up's popups.</summary>
    private static void Ground(Scene scene) =>
        scene.Add(new Node("Ground").Stretch().With(new Engine.Image { Color = Palette.Cream }));

    private static void Pose(Scene scene, Action pose) =>
        scene.Add(new Node("Pose").With(new PoseOnStart(pose)));
}
