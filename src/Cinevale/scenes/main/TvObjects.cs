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
        var lesson = new Node(nameof(TvShowTutorialPresenter)).With(new TvShowTutorialPresenter());
        var building = new Node(nameof(TVShowPresenter));
        var presenter = building.AddComponent(new TVShowPresenter());
        var slot = StripSlot(scene);
        var profileView = TVShowProfileView.Build(Database.ShowMilestone.Count);
        var profile = new Node(nameof(TVShowProfilePresenter)).With(
            new TVShowProfilePresenter(profileView)
        );
        station.Add(table);
        station.Add(badge);
        station.Add(lesson);
        station.Add(building);
        station.Add(profile);
        scene.Add(station);
        if (Picture(scene) is { } picture)
        {
            presenter.viewBuilding = TVShowBuildingView.On(picture, Database.TVShow);
            presenter.spots = [.. SpotPlaces.Select((place, i) => Spot(picture, place, i))];
        }
        var view = TVShowTableView.Build();
        slot?.Add(view.Node);
        slot?.Add(profileView.Node);
        view.Bind(table.RequireComponent<TVShowTablePresenter>());
        if (Find(scene, "Dot " + CityPages.BuildingNames[TVShowTablePresenter.TvPage]) is { } dot)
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

    private static Node? Picture(Scene scene)
    {
        var open = CityPages.BuildingPicture(TVShowTablePresenter.TvPage, locked: false);
        foreach (var root in scene.Roots)
        foreach (
            var picture in root.GetComponentsInChildren<BuildingPicture>(includeInactive: true)
        )
            if (picture.openPicture == open)
                return picture.Node;
        return null;
    }

    private static Node? Find(Scene scene, string name) =>
        scene
            .Roots.SelectMany(r => r.Descendants(includeSelf: true))
            .FirstOrDefault(n => n.Name == name);

    private static MenuStripSlot? StripSlot(Scene scene)
    {
        foreach (var root in scene.Roots)
        foreach (var slot in root.GetComponentsInChildren<MenuStripSlot>(includeInactive: true))
            if (slot.building == BuildingType.TVSHOW)
                return slot;
        return null;
    }

    private static SpotView Spot(Node building, Vector2 place, int index)
    {
        var node = new Node("Spot " + Engine.Formatting.Invariant.Text(index)).Place(
            place.X,
            place.Y,
            0,
            0
        );
        building.Add(node);
        return node.AddComponent(new SpotView { buildingType = BuildingType.TVSHOW });
    }
}
