using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The shop in the main scene: the store building on city page 4 with its list in the menu strip, the store's owner,
/// the bundle and its popup, and the achievements with their panel over the popups.
/// </summary>
public static class ShopObjects
{
    public static void Build(Scene scene, InitializeManager initializer, MainGameParts parts)
    {
        var shop = new Node("Shop");
        var table = new Node(nameof(StoreTablePresenter)).With(new StoreTablePresenter());
        var building = new Node(nameof(StorePresenter));
        var presenter = building.AddComponent(new StorePresenter());
        var bundle = new Node(nameof(Bundle)).With(new Bundle());
        var achievements = new Node(nameof(AchievementPresenter));
        var panel = AchievementView.Build();
        achievements.AddComponent(new AchievementPresenter { view = panel });
        shop.Add(table);
        shop.Add(building);
        shop.Add(bundle);
        shop.Add(achievements);
        scene.Add(shop);
        if (SceneLookup.BuildingPicture(scene, StorePresenter.Page) is { } picture)
            presenter.viewBuilding = BuildingMotion.On(picture, UnlockKeys.Store);

        var list = StoreTableView.Build();
        SceneLookup.StripSlot(scene, BuildingType.STORE)?.Add(list.Node);
        table.RequireComponent<StoreTablePresenter>().view = list;
        // The video item's cooldown ring waits, hidden, in the list's corner until something opens it.
        var adsCircle = StoreAdsCircleView.Build();
        adsCircle.Node.AnchorMin = adsCircle.Node.AnchorMax = new(1, 1);
        adsCircle.Node.AnchoredPosition = new(-StoreAdsCircleView.Size, -StoreAdsCircleView.Size);
        list.Node.Add(adsCircle.Node);
        table.RequireComponent<StoreTablePresenter>().cat = SceneLookup.Find(
            scene,
            CatFigure.NodeName
        );
        var bundleView = BundlePopUpView.Build();
        PopUpHolder.Add(PopUpLayer(scene), new BundlePopUpPresenter(bundleView), bundleView);
        // The offer's circle is one of the city's buttons: first in the toasts' layer, under every toast, which
        // rises over the open strip where the circle stands then, and under every popup.
        if (Database.Bundle.Count > 0)
        {
            var circle = BundleCircleView.Build(StoreIcons.For(Database.Bundle[0].G2U_ID));
            ToastLayer(scene).Add(circle.Node);
            circle.Node.SetAsFirstSibling();
            bundle.RequireComponent<Bundle>().circleView = circle;
        }
        LaunchObjects.InPopUpLayer(scene, panel.Node);
        scene
            .Roots.FirstOrDefault(r => r.Name == nameof(BackButton))
            ?.GetComponent<BackButton>()
            ?.Overlays.Add(panel.CloseFromBackKey);

        // Before the perks, after the CV: a parked trophy reports a point while the perks load, and creating the
        // achievements refreshes the profile badges, which read the CV's counts.
        var awake = initializer.interfaceAwake;
        awake.Insert(Math.Max(0, awake.IndexOf(parts.Perks)), achievements);
        LaunchObjects.BeforeFsm(initializer, bundle);
        LaunchObjects.BeforeFsm(initializer, adsCircle.Node);
        // Before the academy: the finger of time is loaded before the academy asks for it.
        var start = initializer.interfaceStart;
        var academy = start.FindIndex(n => n.GetComponent<AcademyPresenter>() is not null);
        start.Insert(academy < 0 ? start.Count : academy, table);
        start.Add(achievements);
        start.Add(building);

        var sources = ScreenStateSources.Of(scene.Runtime);
        sources.Provide(ScreenSlot.StoreTable, () => StoreTablePresenter.Instance);
        sources.Provide(ScreenSlot.StoreBuilding, () => StorePresenter.Instance);
        sources.Provide(ScreenSlot.PopUpBundle, () => BundlePopUpPresenter.Instance);
    }

    private static Node ToastLayer(Scene scene) =>
        scene.Roots.FirstOrDefault(r => r.GetComponent<ToastPresenter>() is not null)
        ?? PopUpLayer(scene);

    private static Node PopUpLayer(Scene scene) =>
        scene.Roots.FirstOrDefault(r => r.Name == "PopUps") ?? scene.Roots[0];
}
