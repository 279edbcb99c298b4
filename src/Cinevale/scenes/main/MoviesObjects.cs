using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The movie features in the main scene: the studio lot's moving parts on its picture, the lot's menu pages in the
/// strip, the studios and their screens.
/// </summary>
public static class MoviesObjects
{
    /// <summary>
    /// The lot's prominence resets: the backdrops go, the studios are rebuilt with the city's new start, the cast
    /// list is built anew and the genre list stays.
    /// </summary>
    public static Node Resetters() =>
        new Node("MoviesResetters")
        {
            new Node(nameof(StudioBuildingViewPrestige)).With(new StudioBuildingViewPrestige()),
            new Node(nameof(SelectStudioPresenterPrestige)).With(
                new SelectStudioPresenterPrestige()
            ),
            new Node(nameof(SelectCastPresenterPrestige)).With(new SelectCastPresenterPrestige()),
            new Node(nameof(SelectGenrePresenterPrestige)).With(new SelectGenrePresenterPrestige()),
        };

    public static MoviesScene Build(Scene scene, InitializeManager initializer, MainGameParts parts)
    {
        var building = FindOnStudioPage(scene, "Building");
        var movies = MoviesScene.Build(building);
        if (StudioSlot(scene) is { } slot)
            foreach (var page in movies.Pages)
                slot.Add(page);
        scene.Add(movies.Root);
        // In the city's view, which shrinks while a menu is open: the circles grow back to their size then.
        if (FindNamed(scene, "Pager") is { } cityView)
            cityView.Add(movies.Circles.Node);
        movies.ProvideScreens(ScreenStateSources.Of(scene.Runtime));
        foreach (var root in scene.Roots)
            if (root.GetComponent<BackButton>() is { } back)
                back.Overlays.Add(LotBackKey.Back);
        // Before the state machine, which enters the lot and its list.
        var fsm = initializer.interfaceAwake.IndexOf(parts.Fsm);
        initializer.interfaceAwake.InsertRange(
            fsm < 0 ? initializer.interfaceAwake.Count : fsm,
            movies.AwakeNodes
        );
        // Before the player's load walk, which opens genres, studios and cast slots.
        var player = initializer.interfaceStart.IndexOf(parts.Player);
        initializer.interfaceStart.InsertRange(
            player < 0 ? initializer.interfaceStart.Count : player,
            movies.StartNodes
        );
        return movies;
    }

    private static Node? FindOnStudioPage(Scene scene, string name)
    {
        foreach (var root in scene.Roots)
            if (
                root.Descendants()
                    .FirstOrDefault(n =>
                        n.Name == "Page " + CityPages.BuildingNames[FSM.StudioPage]
                    ) is
                { } page
            )
                return page.Find(name);
        return null;
    }

    private static Node? FindNamed(Scene scene, string name)
    {
        foreach (var root in scene.Roots)
            if (root.Descendants().FirstOrDefault(n => n.Name == name) is { } found)
                return found;
        return null;
    }

    private static MenuStripSlot? StudioSlot(Scene scene)
    {
        foreach (var root in scene.Roots)
        foreach (var slot in root.GetComponentsInChildren<MenuStripSlot>(includeInactive: true))
            if (slot.building == BuildingType.STUDIO)
                return slot;
        return null;
    }
}
