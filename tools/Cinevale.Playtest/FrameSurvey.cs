using System.Numerics;
using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Playtest;

/// <summary>
/// A frame's widgets as the renderer draws them, in design units from the top left (y down): every graphic with
/// its rectangle, clip, opacity and place in the drawing order. Nothing is rasterised.
/// </summary>
public static class FrameSurvey
{
    public static readonly SKRect Screen = new(0, 0, Canvas.Width, Canvas.Height);

    public static List<DrawnGraphic> Take(Runtime runtime)
    {
        using var canvas = new SKNoDrawCanvas((int)Canvas.Width, (int)Canvas.Height);
        using (runtime.Enter())
            return Renderer
                .Of(runtime)
                .Survey(runtime, canvas, Viewport.Fit((int)Canvas.Width, (int)Canvas.Height));
    }

    /// <summary>What of a graphic can be seen: its rectangle within its clip and the screen.</summary>
    public static SKRect Seen(DrawnGraphic drawn) => Within(drawn.Bounds, drawn.Clip);

    /// <summary>A box cut to a clip and the screen; empty when nothing of it is left.</summary>
    public static SKRect Within(SKRect box, SKRect clip)
    {
        var seen = box;
        return seen.IntersectsWith(clip) && seen.IntersectsWith(Screen)
            ? Cut(Cut(seen, clip), Screen)
            : SKRect.Empty;
    }

    private static SKRect Cut(SKRect a, SKRect b) =>
        new(
            Math.Max(a.Left, b.Left),
            Math.Max(a.Top, b.Top),
            Math.Min(a.Right, b.Right),
            Math.Min(a.Bottom, b.Bottom)
        );

    /// <summary>The overlap of two boxes, empty when they do not meet.</summary>
    public static SKRect Overlap(SKRect a, SKRect b) =>
        a.IntersectsWith(b) ? Cut(a, b) : SKRect.Empty;

    /// <summary>A node's rectangle on the screen, drawn or not.</summary>
    public static SKRect OnScreen(Node node)
    {
        var rect = node.Rect;
        var world = node.WorldMatrix;
        Span<Vector2> corners =
        [
            Vector2.Transform(new Vector2(rect.Left, rect.Bottom), world),
            Vector2.Transform(new Vector2(rect.Right, rect.Bottom), world),
            Vector2.Transform(new Vector2(rect.Left, rect.Top), world),
            Vector2.Transform(new Vector2(rect.Right, rect.Top), world),
        ];
        float left = float.MaxValue,
            right = float.MinValue,
            top = float.MaxValue,
            bottom = float.MinValue;
        foreach (var c in corners)
        {
            var x = c.X + Canvas.Width / 2;
            var y = Canvas.Height / 2 - c.Y;
            (left, right) = (Math.Min(left, x), Math.Max(right, x));
            (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y));
        }
        return new SKRect(left, top, right, bottom);
    }

    /// <summary>Whether <paramref name="node"/> is <paramref name="root"/> or lies below it.</summary>
    public static bool Within(Node node, Node root)
    {
        for (Node? n = node; n is not null; n = n.Parent)
            if (n == root)
                return true;
        return false;
    }
}
