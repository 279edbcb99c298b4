/*
 * Makes the scrolling part of a page: Rows gives a padded column to fill, and Viewport takes such
 * content as its child, re-anchors it and clips it.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>A clipped, vertically scrolling area of a page, holding a column of rows or a grid of tiles.</summary>
public static class PageScroll
{
    public static Node Viewport(float top, float bottom, Node content)
    {
        // Insets from the parent's edges: top 100 and bottom 20 shrink the height by 120 and move
        // the centre down 40.
        var viewport = new Node("List")
        {
            AnchorMin = new(0, 0),
            AnchorMax = new(1, 1),
            SizeDelta = new(0, -(top + bottom)),
            AnchoredPosition = new(0, (bottom - top) / 2),
        };
        viewport.AddComponent<RectMask>();
        // Pinned to the top edge at full width, replacing the caller's own anchors, pivot and
        // size.
        content.AnchorMin = new(0, 1);
        content.AnchorMax = new(1, 1);
        content.Pivot = new(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        viewport.Add(content);
        viewport.AddComponent(new ScrollView { Content = content, Viewport = viewport });
        return viewport;
    }

    public static Column Rows()
    {
        var column = new Column(
            gap: Theme.GapSmall,
            padding: new Padding(0, 0, Theme.GapSmall, Theme.GapSmall)
        );
        column.Layout.ExpandChildWidth = false;
        return column;
    }
}
