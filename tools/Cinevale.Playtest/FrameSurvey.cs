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
        // The canvas has y up from its centre; the screen y down from its top-left corner.
        var bounds = node.CanvasBounds;
        return new SKRect(
            bounds.Left + Canvas.Width / 2,
            Canvas.Height / 2 - bounds.Top,
            bounds.Right + Canvas.Width / 2,
            Canvas.Height / 2 - bounds.Bottom
        );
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
