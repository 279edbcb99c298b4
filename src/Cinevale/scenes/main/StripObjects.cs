using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The building menu strip over the city, the city's tap surface and the registry of the buildings' figure spots.
/// </summary>
public static class StripObjects
{
    public static MenuStrip Build(Scene scene, InitializeManager initializer, City city)
    {
        TapSurface.Build(city.View.Node);
        var strip = MenuStrip.Build(city.Rect);
        scene.Add(strip.Root);
        var spots = new Node(nameof(BuildingSpotManager)).With(new BuildingSpotManager());
        scene.Add(spots);
        // Right after the player's record: every presenter that places figures wakes after it.
        initializer.interfaceAwake.Insert(Math.Min(1, initializer.interfaceAwake.Count), spots);
        initializer.interfaceStart.AddRange(strip.StartNodes);
        return strip;
    }
}
