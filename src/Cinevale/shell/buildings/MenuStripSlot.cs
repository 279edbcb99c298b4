using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// One building's menu in the strip: a band with the building's name that closes the strip, and a body that the
/// building's feature fills with its menu pages.
/// </summary>
public sealed class MenuStripSlot : Component
{
    public required BuildingType building { get; init; }

    /// <summary>Where the building's menu pages go.</summary>
    public required Node body { get; init; }

    /// <summary>Puts one of the building's menu pages into the body.</summary>
    public void Add(Node page)
    {
        body.Add(page);
    }
}
