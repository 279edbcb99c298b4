using System.Numerics;
using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The trophy hall and prominence in the main scene: the exchange and its ceremony, the hall's page in the strip,
/// the building on city page 0 with its trophy displays and spots, the badge on its page dot, the reveal, offer and
/// claim popups in the popups' layer, and the prominence transition over everything.
/// </summary>
public static class TrophyObjects
{
    /// <summary>Where figures stand before the hall, from the building's centre (960 x 900).</summary>
    public static readonly Vector2[] SpotPlaces = [new(-150, -430), new(150, -430), new(0, -445)];

    public static void Build(Scene scene, InitializeManager initializer, MainGameParts parts)
    {
        var hall = new Node("TrophyHall");
        var exchange = new Node(nameof(Trophy)).With(new Trophy()).RequireComponent<Trophy>();
        hall.Add(exchange.Node);
        var badge = new Node(nameof(TrophyNotifPresenter)).With(new TrophyNotifPresenter());
        hall.Add(badge);
        if (SceneLookup.Find(scene, "Dot " + CityPages.BuildingNames[0]) is { } dot)
        {
            var mark = Ui.Badge.On(dot);
            mark.SetActive(false);
            badge.RequireComponent<TrophyNotifPresenter>().view = mark;
        }

        var pageView = TrophyTableView.Build();
        var slot = SceneLookup.StripSlot(scene, BuildingType.TROPHY);
        slot?.Add(pageView.Node);
        var collectionView = TrophyProfileView.Build();
        collectionView.Initialize();
        slot?.Add(collectionView.Node);
        hall.Add(
            new Node(nameof(TrophyProfilePresenter)).With(
                new TrophyProfilePresenter(collectionView)
            )
        );
        var table = new Node(nameof(TrophyTablePresenter)).With(
            new TrophyTablePresenter(pageView, exchange)
        );
        hall.Add(table);

        var building = new Node(nameof(TrophyPresenter));
        var presenter = building.AddComponent(new TrophyPresenter { trophy = exchange });
        _ = parts;
        hall.Add(building);
        if (SceneLookup.BuildingPicture(scene, (int)BuildingType.TROPHY) is { } picture)
        {
            presenter.viewBuilding = TrophyBuildingView.Build(
                picture,
                Database.Instance.IsLoaded ? Database.Trophies : []
            );
            presenter.spots =
            [
                .. SpotPlaces.Select(
                    (place, i) => SceneLookup.Spot(picture, place, i, BuildingType.TROPHY)
                ),
            ];
        }
        scene.Add(hall);

        var popUps = scene.Roots.FirstOrDefault(r => r.Name == "PopUps");
        var revealView = TrophyPopUpView.Build();
        var reveal = Holder(nameof(TrophyPopUpPresenter), revealView.Node);
        reveal.AddComponent(new TrophyPopUpPresenter(revealView, exchange));
        var loading = ProminenceLoadingView.Build();
        // The run lives beside its cover, which hides between runs: a hidden owner would stop the run.
        var transition = Holder(nameof(PrestigeEffect), loading.Node);
        var effect = transition.AddComponent(new PrestigeEffect(loading));
        var offerView = PrestigeView.Build();
        var offer = Holder(nameof(PrestigePresenter), offerView.Node);
        offer.AddComponent(new PrestigePresenter(offerView, effect));
        var claimView = PrestigePopUpView.Build();
        var claim = Holder(nameof(PrestigePopUpPresenter), claimView.Node);
        claim.AddComponent(new PrestigePopUpPresenter(claimView));
        var ceremony = AwardCeremonyView.Build();
        exchange.animView = ceremony;
        if (
            scene
                .Roots.Select(r => r.GetComponentInChildren<BackButton>(includeInactive: true))
                .FirstOrDefault(b => b is not null) is
            { } back
        )
            back.Overlays.Add(ceremony.BackKey);
        foreach (var node in new[] { reveal, offer, claim, ceremony.Node })
            (popUps ?? scene.Roots.Last()).Add(node);
        // Over the top bar and every popup: the transition hides the whole city while it is rebuilt.
        scene.Add(transition);

        // One start-up step for the whole hall, as each step costs the loading screen a frame: the popups put their
        // views to rest, then the page and the building follow the owned trophies.
        presenter.startAlso =
        [
            reveal.RequireComponent<TrophyPopUpPresenter>(),
            offer.RequireComponent<PrestigePresenter>(),
            claim.RequireComponent<PrestigePopUpPresenter>(),
            table.RequireComponent<TrophyTablePresenter>(),
        ];
        initializer.interfaceStart.Add(building);
        var sources = ScreenStateSources.Of(scene.Runtime);
        sources.Provide(ScreenSlot.TrophyBuilding, () => TrophyPresenter.Instance);
        sources.Provide(ScreenSlot.TrophyTable, () => TrophyTablePresenter.Instance);
        sources.Provide(ScreenSlot.TrophyProfile, () => TrophyProfilePresenter.Instance);
        sources.Provide(ScreenSlot.PopUpTrophy, () => TrophyPopUpPresenter.Instance);
        sources.Provide(ScreenSlot.PopUpPrestige, () => PrestigePresenter.Instance);
        sources.Provide(ScreenSlot.PopUpPrestigeClaim, () => PrestigePopUpPresenter.Instance);
    }

    /// <summary>The presenter stays awake beside its window, which hides between openings.</summary>
    private static Node Holder(string name, Node window)
    {
        var holder = new Node(name).Stretch();
        holder.Add(window);
        return holder;
    }
}
