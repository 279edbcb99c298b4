using System.Numerics;
using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Ui;

/// <summary>Placing a fixed-size node by one anchor point of its parent, the way the list cards lay out their parts.</summary>
public static class Anchored
{
    /// <summary>Places a node by an anchor of its parent (x, y as shares) and an offset from it, y up.</summary>
    public static T At<T>(
        T node,
        float anchorX,
        float anchorY,
        float x,
        float y,
        float width,
        float height
    )
        where T : Node
    {
        node.AnchorMin = node.AnchorMax = new Vector2(anchorX, anchorY);
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.SizeDelta = new Vector2(width, height);
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>
    /// A left-aligned line of words placed by an anchor of its parent, its left edge <paramref name="left"/> from it.
    /// </summary>
    public static Text LeftLine(
        Node parent,
        float size,
        SKColor color,
        Vector2 anchor,
        float left,
        float y,
        float width,
        float height
    )
    {
        var node = Theme.Words(size, color);
        At(node, anchor.X, anchor.Y, left + width / 2, y, width, height);
        var text = node.RequireComponent<Text>();
        text.Alignment = TextAlign.Left;
        parent.Add(node);
        return text;
    }
}
