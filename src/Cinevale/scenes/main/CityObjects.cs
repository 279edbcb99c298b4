using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>The city in the main scene: over the title card, its controller and shrinking view set up last at start.</summary>
public static class CityObjects
{
    public static City Build(Scene scene, InitializeManager initializer)
    {
        var city = City.Build();
        scene.Add(city.Root);
        initializer.interfaceStart.AddRange(city.StartNodes);
        return city;
    }
}
