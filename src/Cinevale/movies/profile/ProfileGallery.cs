using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The gallery page of the director's profile and of his CV, early, grown and at the top.</summary>
public static class ProfileGallery
{
    public const string Name = "profile";

    public static readonly IReadOnlyList<string> Faces =
    [
        "new",
        "grown",
        "max",
        "cv-start",
        "cv-grown",
    ];

    private static readonly Dictionary<string, (int Level, double Highest, double Revenue)> Poses =
        new()
        {
            ["new"] = (1, 1, 0),
            ["grown"] = (12, 14, 2_480_000),
            ["max"] = (58, 60, 9_870_000_000_000),
            ["cv-start"] = (1, 1, 0),
            ["cv-grown"] = (22, 24, 48_100_000),
        };

    public static void Build(Scene scene, string face)
    {
        Menu.GalleryPageStage.Lot(scene);
        scene.Add(new Node("Dim").Stretch().With(new Image { Color = Palette.Dim }));
        var layout = ProfileLayout.Build();
        layout.Panel.SignedIn = static () => false;
        var holder = new Node(nameof(ProfilePanelPresenter)).Stretch();
        holder.Add(layout.Root);
        var panel = holder.AddComponent(
            new ProfilePanelPresenter { view = layout.Panel, profile = layout.Cv }
        );
        var (level, highest, revenue) = Poses[face];
        var cv = new Node(nameof(ProfileDetailPresenter)).With(
            new ProfileDetailPresenter
            {
                view = layout.Cv,
                entryTemplate = static () => ProfileCvEntry.Build(),
                parent = layout.CvList,
                HighestLevel = () => highest,
            }
        );
        scene.Add(holder);
        scene.Add(cv);
        var detail = cv.GetComponent<ProfileDetailPresenter>()!;
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    panel.InitAwake(static () => { });
                    detail.InitAwake(static () => { });
                    var name = level == 1 ? "" : "Robin";
                    if (face.StartsWith("cv", StringComparison.Ordinal))
                    {
                        detail.Open();
                        layout.Cv.Node.KillTweens(complete: true);
                        layout.Cv.NameText.Content = name;
                        layout.Cv.levelText.Content = Engine.Formatting.Invariant.Text(level);
                        layout.Cv.RevenueText.Content = Utility.ToAbbreviation(revenue);
                        layout.Cv.idText.Content = level == 1 ? "" : "u7Q2kT9xLm";
                        return;
                    }
                    layout.Panel.Open();
                    layout.Panel.Background.KillTweens(complete: true);
                    layout.Panel.nameTxt.Content = name;
                    layout.Panel.Revenue.Content = Utility.ToAbbreviation(revenue);
                    layout.Panel.GooglePlayIsDisconnected();
                    panel.WriteLevels(level, highest);
                })
            )
        );
    }
}
