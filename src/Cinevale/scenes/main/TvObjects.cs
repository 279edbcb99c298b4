using System.Numerics;
using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The TV station in the main scene: the owner of its shows, its badge, its lesson, its building on city page 5 with
/// the shows' screens and the spots in front of it, and its list and detail pages in the building menu strip.
/// </summary>
public static class TvObjects
{
    /// <summary>Where figures stand in front of the station, from the building's centre (960 x 900).</summary>
    public static readonly Vector2[] SpotPlaces =
    [
        new(-320, -410),
        new(320, -410),
        new(-170, -430),
        new(170, -430),
    ];

    public static void Build(Scene scene, InitializeManager initializer, MainGameParts parts)
    {
        var station = new Node("TV Station");
        var table = new Node(nameof(TVShowTablePresenter)).With(new TVShowTablePresenter());
        var badge = new Node(nameof(TVShowNotifPresenter)).With(new TVShowNotifPresenter());
        var building = new Node(nameof(TVShowPresenter));
        var presenter = building.AddComponent(new TVShowPresenter());
        var slot = SceneLookup.StripSlot(scene, BuildingType.TVSHOW);
        var profileView = TVShowProfileView.Build(Database.ShowMilestone.Count);
        var profile = new Node(nameof(TVShowProfilePresenter)).With(
            new TVShowProfilePresenter(profileView)
        );
        station.Add(table);
        station.Add(badge);
        station.Add(building);
        station.Add(profile);
        scene.Add(station);
        if (SceneLookup.BuildingPicture(scene, TVShowTablePresenter.TvPage) is { } picture)
        {
            presenter.viewBuilding = TVShowBuildingView.On(picture, Database.TVShow);
            presenter.spots =
            [
                .. SpotPlaces.Select(
                    (place, i) => SceneLookup.Spot(picture, place, i, BuildingType.TVSHOW)
                ),
            ];
        }
        var view = TVShowTableView.Build();
        slot?.Add(view.Node);
        slot?.Add(profileView.Node);
        view.Bind(table.RequireComponent<TVShowTablePresenter>());
        if (
            SceneLookup.Find(
                scene,
                "Dot " + CityPages.BuildingNames[TVShowTablePresenter.TvPage]
            ) is
            { } dot
        )
            TVShowNotifView.On(dot);
        // After the player and the perks, before the state machine: the shows exist before any screen. The badge and
        // the detail page need no step of their own (each step costs the start-up a frame).
        var fsm = initializer.interfaceAwake.IndexOf(parts.Fsm);
        initializer.interfaceAwake.InsertRange(
            fsm < 0 ? initializer.interfaceAwake.Count : fsm,
            [table]
        );
        // Last: the store has loaded the finger of time before the list asks for it.
        initializer.interfaceStart.Add(building);
        initializer.interfaceStart.Add(table);
        var sources = ScreenStateSources.Of(scene.Runtime);
        sources.Provide(ScreenSlot.TVShowTable, () => TVShowTablePresenter.Instance);
        sources.Provide(ScreenSlot.TVShowBuilding, () => TVShowPresenter.Instance);
        sources.Provide(ScreenSlot.TVShowProfile, () => TVShowProfilePresenter.Instance);
    }
}
