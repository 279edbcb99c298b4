/*
 * Poses the profile panel with fixed numbers for a gallery page. Build lays out the panel and CV,
 * attaches their presenters, and adds a Pose node whose callback initialises both, opens the panel
 * and then overwrites its texts.
 */
using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The director's profile at the top level, which no save of the gallery reaches.</summary>
public static class ProfileGallery
{
    public const string Name = "profile";

    public static readonly IReadOnlyList<string> Faces = ["max"];

    /// <summary>
    /// Needs a key for each name in Faces, as Build looks the face up directly and throws on an
    /// unknown one.
    /// </summary>
    private static readonly Dictionary<string, (int Level, double Highest, double Revenue)> Poses =
        new() { ["max"] = (58, 60, 9_870_000_000_000) };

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
                    // Both presenters are initialised before anything is posed; the CV's InitAwake
                    // also hides its tab, leaving only the panel in view.
                    panel.InitAwake(static () => { });
                    detail.InitAwake(static () => { });
                    layout.Panel.Open();
                    // Jumps the slide to its end, so the panel is posed open and not halfway in.
                    layout.Panel.Background.KillTweens(complete: true);
                    layout.Panel.nameTxt.Content = "Robin";
                    layout.Panel.Revenue.Content = Utility.ToAbbreviation(revenue);
                    layout.Panel.GooglePlayIsDisconnected();
                    // Passes the pose's own levels, 58 and 60, where the overload without
                    // arguments would read the player record.
                    panel.WriteLevels(level, highest);
                })
            )
        );
    }
}
