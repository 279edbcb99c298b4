using System.Numerics;
using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale;

/// <summary>Builds the city's pager: the view that shrinks with the menu strip, the paging scroll view and its pages.</summary>
public static class CityPager
{
    /// <summary>Height, in canvas units, of a page: the whole screen.</summary>
    public const float PageHeight = 1920;

    /// <summary>The pager, its scroll view, and the page nodes (empty, to be dressed by the scenery).</summary>
    public static (
        Node Root,
        BuildingScrollSnapRect Rect,
        BuildingScrollSnapView View,
        Node[] Pages
    ) Build()
    {
        var root = new Node("Pager").Stretch();
        var view = root.AddComponent<BuildingScrollSnapView>();
        // Drags anywhere on the city page it, sky included.
        root.AddComponent(new Image { Color = SKColors.Transparent });
        var content = new Node("Pages");
        content.Anchor(new Vector2(0.5f, 0), new Vector2(0.5f, 1));
        root.Add(content);
        var pages = new Node[FSM.BuildingCount];
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i] = new Node("Page " + CityPages.BuildingNames[i]).Place(
                0,
                0,
                ScrollSnapRect.PageSpacingAtScreenWidth,
                PageHeight
            );
            content.Add(pages[i]);
        }
        var rect = root.AddComponent(
            new BuildingScrollSnapRect
            {
                Content = content,
                Horizontal = true,
                Vertical = false,
                // Page 0 lies past the content's end: the pager, not the scroll view, keeps it on a page.
                Movement = ScrollMovement.Unrestricted,
                Inertia = false,
                startingPage = FSM.StudioPage,
                buildingName = CityPages.BuildingNames,
            }
        );
        return (root, rect, view, pages);
    }
}
