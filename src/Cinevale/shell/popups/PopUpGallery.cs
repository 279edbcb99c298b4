using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Menu;

namespace Cinevale;

/// <summary>
/// A sheet of the city's popups that no real state of the gallery's games shows alone, each open and settled over
/// the studio lot: the notice of an unreadable cloud copy and the cloud's comparison (both need a backend with a copy;
/// the gallery runs without one), and the spinner (the desktop's store and video draw over it at once). The error
/// popup is the driven video-unavailable face, the damaged save's notice the driven notice-restored.
/// </summary>
public static class PopUpGallery
{
    public const string Name = "sheet-popups";

    private static readonly Dictionary<string, Action<Node>> poses = new()
    {
        ["notice-cloud"] = layer =>
            Open(
                layer,
                GameNoticeView.Build(),
                view =>
                    view.Open(
                        new GameNotice(
                            GameNoticeTerms.CloudTitle,
                            TextTable.Of(view.Runtime).Get(GameNoticeTerms.CloudUnreadable)
                        )
                    )
            ),
        ["cloud"] = layer =>
        {
            var view = CloudComparisonView.Build();
            layer.Add(view.Node);
            view.Initialize();
            layer.Add(PopUpFrames.Big());
            view.Node.SetAsLastSibling();
            layer.Children[^2].RequireComponent<DefaultThingsLargeView>().Open();
            view.Open([
                Utility.ToAbbreviation(2_450_000),
                "320",
                CloudComparisonView.Duration(5 * 86400 + 3 * 3600),
            ]);
            Settle(view.Node);
            view.skip();
        },
        ["loading"] = layer =>
        {
            var spinner = PopUpFrames.Spinner();
            layer.Add(spinner);
            spinner.RequireComponent<LoadingPopUpPresenter>().Open();
        },
    };

    public static IReadOnlyList<string> Faces => [.. poses.Keys];

    public static void Build(Scene scene, string face)
    {
        GalleryPageStage.Lot(scene);
        var layer = new Node("PopUps").Stretch();
        scene.Add(layer);
        scene.Add(new Node("Pose").With(new PoseOnStart(() => poses[face](layer))));
    }

    /// <summary>Opens a small popup's frame and view and skips their pop, so the page shows them at rest.</summary>
    public static T Open<T>(Node layer, T view, Action<T> open)
        where T : PopUpView
    {
        var frame = PopUpFrames.Small();
        layer.Add(frame);
        layer.Add(view.Node);
        view.Initialize();
        var small = frame.RequireComponent<DefaultThingsSmallView>();
        small.Open();
        open(view);
        Settle(small.whitebackground);
        Settle(view.Node);
        return view;
    }

    private static void Settle(Node node) => node.GetComponent<Ui.PopIn>()?.Finish();
}
