using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Menu;
using Galvorn.FSM;

namespace Cinevale;

/// <summary>
/// The gallery page of the city's popups, each open and settled over the dimmed title card, and of the spinner.
/// </summary>
public static class PopUpGallery
{
    public const string Name = "popups";

    private static readonly Dictionary<string, Action<Node>> poses = new()
    {
        ["leave"] = layer => Open(layer, LeaveView.Build(), view => view.Open()),
        ["error"] = layer => Open(layer, ErrorPopUpView.Build(), view => view.Open()),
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
        ["offline"] = layer => Away(layer, true, 48_200, 3 * 3600),
        ["offline-no-video"] = layer => Away(layer, false, 1_250, 40 * 60),
        ["gift-waiting"] = layer =>
            Open(layer, CompensationPopupView.Build(), view => view.Open(false, 250, 10)),
        ["gift-paid"] = layer =>
            Open(layer, CompensationPopupView.Build(), view => view.Open(true, 250, 10)),
        ["buy-item"] = layer =>
            Open(
                layer,
                BuyConfirmationView.Build(),
                view => view.Open(new ShownRow(Database.Store[0]))
            ),
        ["buy-skip"] = layer =>
            Open(
                layer,
                BuyConfirmationView.Build(),
                view => view.Open(BuyConfirmationPresenter.SkipType, 1500)
            ),
        ["buy-studio"] = layer =>
            Open(
                layer,
                BuyConfirmationView.Build(),
                view =>
                    view.Open(
                        BuyConfirmationPresenter.StudioType,
                        Database.Studio[BuyConfirmationPresenter.GemStudioRow].gemPrice
                    )
            ),
        ["buy-booster"] = layer =>
            Open(
                layer,
                BuyConfirmationView.Build(),
                view => view.Open(BuyConfirmationPresenter.BoosterType, 50)
            ),
        ["watch-studio"] = layer =>
            Open(
                layer,
                WatchAdsView.Build(),
                shown =>
                {
                    var presenter = new WatchAdsPresenter(shown)
                    {
                        adsType = WatchAdsPresenter.StudioMode,
                    };
                    shown.Node.Parent!.AddComponent(presenter);
                    presenter.OnEnter(null, null, TransitionCause.Push, TransitionType.PopUp);
                }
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

    /// <summary>A row of the store as the confirmation shows it; the page never buys it.</summary>
    private sealed class ShownRow(StoreModel row) : IBuyable
    {
        public string GetItemName() => row.itemName;

        public string GetItemDescription() =>
            StorePricing.Describe(
                row.storeType,
                TextTable.Of(Runtime.Current).Get(StoreItem.DescriptionTerm + row.G2U_ID),
                row.itemNumber,
                _ => Utility.ToAbbreviation(GetWorthCoin())
            );

        public CostType GetCostType() => CostType.GEM;

        public double GetCostAmount() => row.gemPrice;

        public string GetID() => row.G2U_ID;

        public double GetWorthCoin() => 48_200;

        public void Buy() { }
    }

    private static void Away(Node layer, bool video, double income, float seconds)
    {
        var view = Open(layer, OfflineCoinView.Build(), view => view.Open(video, income, seconds));
        view.settingProgressBar(seconds, Database.World.offlineCoinsMaxSecond);
        view.progressBar.KillTweens(complete: true);
    }

    private static void Settle(Node node) => node.GetComponent<Ui.PopIn>()?.Finish();
}
