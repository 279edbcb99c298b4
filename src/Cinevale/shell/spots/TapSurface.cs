using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale;

/// <summary>Turns the city's pager into the tap surface: presses on the city that no button takes land there.</summary>
public static class TapSurface
{
    /// <summary>Adds the surface to the pager's node, whose picture already catches every press on the city.</summary>
    public static TapAnywherePresenter Build(Node pager)
    {
        // The click's press look goes to an empty node: the city itself must not sink under the finger.
        var look = new Node("Tap Look").Place(0, 0, 0, 0);
        var lookGraphic = look.AddComponent(
            new Image { Color = SKColors.Transparent, RaycastTarget = false }
        );
        pager.Add(look);
        var button = pager.AddComponent(new Button { Target = look, TargetGraphic = lookGraphic });
        var view = pager.AddComponent(new TapAnywhereView { button = button });
        return pager.AddComponent(new TapAnywherePresenter { view = view });
    }
}
