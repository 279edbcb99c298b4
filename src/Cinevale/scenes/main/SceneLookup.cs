using System.Numerics;
using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// What a building's recipe looks up in the main scene built so far: its picture on the city page, a named node, its
/// slot in the menu strip; and the spots where figures stand in front of it.
/// </summary>
public static class SceneLookup
{
    /// <summary>The node of the building picture drawn on a city page in colour.</summary>
    public static Node? BuildingPicture(Scene scene, int page)
    {
        var open = CityPages.BuildingPicture(page, locked: false);
        foreach (var root in scene.Roots)
        foreach (
            var picture in root.GetComponentsInChildren<BuildingPicture>(includeInactive: true)
        )
            if (picture.openPicture == open)
                return picture.Node;
        return null;
    }

    public static Node? Find(Scene scene, string name) =>
        scene
            .Roots.SelectMany(r => r.Descendants(includeSelf: true))
            .FirstOrDefault(n => n.Name == name);

    public static MenuStripSlot? StripSlot(Scene scene, BuildingType building)
    {
        foreach (var root in scene.Roots)
        foreach (var slot in root.GetComponentsInChildren<MenuStripSlot>(includeInactive: true))
            if (slot.building == building)
                return slot;
        return null;
    }

    /// <summary>A spot at <paramref name="place"/> from the building's centre.</summary>
    public static SpotView Spot(Node building, Vector2 place, int index, BuildingType type)
    {
        var node = new Node("Spot " + Engine.Formatting.Invariant.Text(index)).Place(
            place.X,
            place.Y,
            0,
            0
        );
        building.Add(node);
        return node.AddComponent(new SpotView { buildingType = type });
    }
}
