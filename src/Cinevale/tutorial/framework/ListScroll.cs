using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>Scrolls a list until a part a lesson lights or points at lies whole inside it.</summary>
public static class ListScroll
{
    /// <summary>
    /// Scrolls the nearest list above <paramref name="part"/> until the part lies whole inside its view: a hand on a
    /// button half under the list's edge points at what cannot be seen.
    /// </summary>
    public static void IntoView(Node part)
    {
        for (var n = part.Parent; n is not null; n = n.Parent)
            if (n.GetComponent<ScrollView>() is not null)
            {
                IntoView(n, part);
                return;
            }
    }

    /// <summary>Scrolls <paramref name="list"/>, a node with a scroll view, until <paramref name="part"/> lies whole inside it.</summary>
    public static void IntoView(Node list, Node part)
    {
        if (list.GetComponent<ScrollView>() is not { } scroll)
            return;
        var (partBottom, partTop) = Span(part);
        var (viewBottom, viewTop) = Span(scroll.Viewport ?? list);
        var shift =
            partBottom < viewBottom ? viewBottom - partBottom
            : partTop > viewTop ? viewTop - partTop
            : 0;
        var scale = Vector2.TransformNormal(Vector2.UnitY, list.WorldMatrix).Y;
        if (shift == 0 || scale == 0)
            return;
        scroll.Velocity = Vector2.Zero;
        scroll.ContentPosition += new Vector2(0, shift / scale);
    }

    /// <summary>The lowest and highest canvas heights a node's rectangle covers.</summary>
    private static (float Bottom, float Top) Span(Node node)
    {
        var rect = node.Rect;
        var a = Vector2.Transform(new(rect.X, rect.Y), node.WorldMatrix);
        var b = Vector2.Transform(new(rect.X + rect.Width, rect.Y + rect.Height), node.WorldMatrix);
        return (Math.Min(a.Y, b.Y), Math.Max(a.Y, b.Y));
    }
}
