using System.Numerics;
using Cinevale.Engine;

namespace Cinevale.Tests.Support;

/// <summary>Where a node's rectangle stands on the canvas, for the tests that keep one thing clear of another.</summary>
internal static class CanvasBounds
{
    public static Rect Of(Node node)
    {
        var rect = node.Rect;
        var a = Vector2.Transform(rect.Min, node.WorldMatrix);
        var b = Vector2.Transform(rect.Max, node.WorldMatrix);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public static bool Overlap(Rect a, Rect b) =>
        a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;
}
