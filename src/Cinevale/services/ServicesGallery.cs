using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Platform.GameService;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The gallery pages of the services: the update popup in its three variants and the rating question, the desktop
/// game service's sign-in question on each of its pages, and its achievements screen.
/// </summary>
public static class ServicesGallery
{
    public const string PopUpsName = "service-popups";
    public const string SignInName = "game-service-signin";
    public const string AchievementsName = "game-service-achievements";

    public static readonly IReadOnlyList<string> PopUpFaces =
    [
        "update",
        "restart",
        "done",
        "rateus",
    ];
    public static readonly IReadOnlyList<string> SignInFaces = ["choice", "new", "enter"];
    public static readonly IReadOnlyList<string> AchievementFaces = ["progress", "empty"];

    /// <summary>A fixed code, so the page looks the same on every run.</summary>
    public const string SampleCode = "3f9a1c07b2e84d65a0c1f3e29b7d4c58";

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

    public static void BuildSignIn(Scene scene, string face)
    {
        Ground(scene);
        var view = new SignInDialogView(face == "choice" ? SampleCode : null);
        scene.Add(view);
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    view.Open();
                    if (face == "new")
                        view.ShowNewAccount();
                    else if (face == "enter")
                    {
                        view.ShowEnterCode();
                        view.CodeField!.SetValueWithoutNotify("3f9a-1c07-b2e8");
                    }
                    view.Pop.Finish();
                })
            )
        );
    }

    public static void BuildAchievements(Scene scene, string face)
    {
        Ground(scene);
        var reported = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        IReadOnlyList<AchievementRecord> records =
            face == "empty"
                ? []
                :
                [
                    .. Database
                        .Achievement.Take(5)
                        .Select(
                            (row, i) =>
                                new AchievementRecord(
                                    row.idAchievement.FirstOrDefault() ?? row.G2U_ID,
                                    i < 2 ? 100 : 30 + i * 12,
                                    i < 2,
                                    reported
                                )
                        ),
                ];
        var screen = new GameServiceAchievementsScreen(records, SampleCode);
        scene.Add(screen);
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    screen.Open();
                    screen.Pop.Finish();
                })
            )
        );
    }

    private static void Ground(Scene scene) => Menu.GalleryPageStage.Lot(scene);
}
