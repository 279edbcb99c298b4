using System.Numerics;
using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Scenes.Title;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The gallery page of the shop: the store's list at the top and scrolled to the treasury, the owned taps, the
/// purchase question, the bundle popup before and after its discount, and the achievements panel before and after
/// a claim.
/// </summary>
public static class ShopGallery
{
    public const string Name = "shop";
    public const double Gems = 120;

    /// <summary>Where the store's list lies on the screen, as in the menu strip.</summary>
    public static readonly Vector2 StripPlace = new(0, -420);
    public static readonly Vector2 StripSize = new(1080, 1000);

    private static readonly Dictionary<string, Action<Scene, Node>> poses = new()
    {
        ["store-top"] = (scene, layer) => Store(scene, layer, owned: false, scrolled: false),
        ["store-scrolled"] = (scene, layer) => Store(scene, layer, owned: false, scrolled: true),
        ["store-owned"] = (scene, layer) => Store(scene, layer, owned: true, scrolled: true),
        ["purchase"] = (scene, layer) => Purchase(scene),
        ["bundle"] = (scene, layer) => BundlePopUp(scene, layer, expired: false),
        ["bundle-regular"] = (scene, layer) => BundlePopUp(scene, layer, expired: true),
        ["achievements"] = (scene, layer) => Achievements(scene, claim: false),
        ["achievement-claim"] = (scene, layer) => Achievements(scene, claim: true),
        ["circles"] = (scene, layer) => Circles(scene, layer),
    };

    public static IReadOnlyList<string> Faces => [.. poses.Keys];

    public static void Build(Scene scene, string face)
    {
        GalleryPageStage.Build(scene, "Shop", BuildingType.STORE, poses[face]).gem.Value = Gems;
    }

    private static StoreTablePresenter Table(Scene scene)
    {
        var table = new StoreTablePresenter();
        scene.Add(new Node(nameof(StoreTablePresenter)).With(table));
        return table;
    }

    private static Bundle Offer(Scene scene)
    {
        var bundle = new Bundle();
        scene.Add(new Node(nameof(Bundle)).With(bundle));
        bundle.Initialize(Database.Bundle[0]);
        return bundle;
    }

    private static void Store(Scene scene, Node layer, bool owned, bool scrolled)
    {
        Offer(scene);
        var table = Table(scene);
        var paper = new Node("Strip").Place(StripPlace.X, StripPlace.Y, StripSize.X, StripSize.Y);
        paper.AddComponent(new RoundedBox(Ui.Palette.Night) { CornerRadius = Theme.CornerRadius });
        layer.Add(paper);
        var view = StoreTableView.Build();
        paper.Add(view.Node);
        table.view = view;
        table.Initialize();
        if (owned)
        {
            table.fingerofTime.Value = true;
            table.specialTap.SetValue(SpecialTapLadder.AllOwned);
        }
        view.Open();
        if (owned)
            view.GotoEnd();
        else if (scrolled)
            view.GotoGem();
    }

    private static void Purchase(Scene scene)
    {
        var view = PurchaseStandInView.Build();
        scene.Add(view.Node);
        view.Ask(new PurchaseRequest("cinevale.tap.gold", "IAP Item/tap_03", 7.99, true), _ => { });
    }

    private static void BundlePopUp(Scene scene, Node layer, bool expired)
    {
        var bundle = Offer(scene);
        bundle.Progressing(expired ? bundle.expiryTime : 3_725);
        var view = BundlePopUpView.Build();
        layer.Add(view.Node);
        view.Open(bundle);
        view.Node.LocalScale = Vector2.One;
    }

    private static void Achievements(Scene scene, bool claim)
    {
        var owner = new AchievementPresenter();
        scene.Add(new Node(nameof(AchievementPresenter)).With(owner));
        owner.InitAwake(() => { });
        var rows = owner.achievements;
        rows[1].AddPoint(rows[1].model.requirements[1]);
        rows[5].AddPoint(rows[5].model.requirements[0] * 0.6);
        rows[15].AddPoint(rows[15].model.requirements[0]);
        var last = rows[2];
        last.AddPoint(last.model.requirements[^1]);
        while (last.claimAble.Value)
            last.Claim(_ => { });
        var panel = AchievementView.Build();
        owner.view = panel;
        scene.Add(panel.Node);
        owner.Open();
        // A still picture shows the panel slid in.
        panel.Panel.KillTweens(complete: true);
        if (claim)
            owner.Claim(rows[1]);
    }

    /// <summary>The offer's circle on the city's edge with its time left, and the video cooldown ring half spent.</summary>
    private static void Circles(Scene scene, Node layer)
    {
        var bundle = new Bundle();
        scene.Add(new Node(nameof(Bundle)).With(bundle));
        var circle = BundleCircleView.Build(StoreIcons.For(Database.Bundle[0].G2U_ID));
        layer.Add(circle.Node);
        bundle.circleView = circle;
        bundle.Initialize(Database.Bundle[0]);
        bundle.Progressing(3_725);
        var ring = StoreAdsCircleView.Build();
        ring.Node.AnchorMin = ring.Node.AnchorMax = new(1, 0);
        ring.Node.AnchoredPosition = new(
            -BundleCircleView.Left - StoreAdsCircleView.Size / 2,
            BundleCircleView.BaseY + BundleCircleView.Size / 2
        );
        layer.Add(ring.Node);
        ring.Initialize();
        ring.Open();
        ring.progress.Value = ring.time / 2;
    }
}
