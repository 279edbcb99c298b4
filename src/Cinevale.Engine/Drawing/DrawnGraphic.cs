using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// One graphic as a frame drew it, for tools that look at a frame's widgets rather than its pixels. Rectangles are
/// in the surface's pixels (y down), as axis-aligned boxes.
/// </summary>
/// <param name="Graphic">What drew.</param>
/// <param name="Order">Its place in the frame's drawing order: later graphics draw over earlier ones.</param>
/// <param name="Bounds">The node's rectangle as drawn.</param>
/// <param name="Clip">The clip it was drawn under; what lies outside it was not seen.</param>
/// <param name="Alpha">The opacity it drew with: its groups' fading times its colour's own.</param>
/// <param name="Lift">The lifted subtree it drew in (see <see cref="SortingLayer"/>), or null in the normal order.</param>
/// <param name="Ink">For a text, one box a shown line; for a particle emitter, one box a live particle; empty for other graphics.</param>
public sealed record DrawnGraphic(
    Graphic Graphic,
    int Order,
    SKRect Bounds,
    SKRect Clip,
    float Alpha,
    Node? Lift,
    IReadOnlyList<SKRect> Ink
)
{
    public Node Node => Graphic.Node;
}
