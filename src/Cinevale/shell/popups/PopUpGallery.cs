using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Menu;

namespace Cinevale;

/// <summary>
/// The city's popups that no drive of the gallery reaches, each open and settled over the studio lot: the notices of
/// a damaged save (files damaged on the disk) and of an unreadable cloud copy, and the cloud's comparison (both need a
/// backend with a copy; the gallery runs without one), away income with no video to double it (the desktop serves
/// every video), and the spinner (the desktop's store and video draw over it at once). The error popup is the driven
/// video-unavailable face.
/// </summary>
public static class PopUpGallery
{
    public const string Name = "popups";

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
        ["notice-restored"] = layer =>
            Open(
                layer,
                GameNoticeView.Build(),
                view =>
                    view.Open(
                        SaveRecoveryNotice
                            .For(
                                [
                                    new("player/coin", new DateTime(2026, 3, 2, 9, 0, 0), "x"),
                                    new("player/gem", new DateTime(2026, 3, 2, 9, 0, 0), "x"),
                                    new(
                                        "Mentor/2/durationprogress",
                                        new DateTime(2026, 3, 1, 21, 30, 0),
                                        "x"
                                    ),
                                ],
                                Path.Combine("Ver_0.damaged", "20260302-101500"),
                                TextTable.Of(view.Runtime)
                            )
                            .First()
                    )
            ),
        ["offline-no-video"] = layer => Away(layer, false, 1_250, 40 * 60),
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

    private static void Away(Node layer, bool video, double income, float seconds)
    {
        var view = Open(layer, OfflineCoinView.Build(), view => view.Open(video, income, seconds));
        view.settingProgressBar(seconds, Database.World.offlineCoinsMaxSecond);
        view.progressBar.KillTweens(complete: true);
    }

    private static void Settle(Node node) => node.GetComponent<Ui.PopIn>()?.Finish();
}
