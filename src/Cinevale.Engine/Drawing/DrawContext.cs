using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>What a graphic needs to draw itself.</summary>
public sealed class DrawContext
{
    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>The node's rectangle in the canvas's current (y-down) space.</summary>
    public SKRect LocalRect { get; internal set; }

    /// <summary>Opacity inherited from the node's groups, 0 to 1.</summary>
    public float Alpha { get; internal set; } = 1;

    /// <summary>Surface pixels per local unit, for rasterising pictures at the size they are shown.</summary>
    public float PixelsPerUnit { get; internal set; } = 1;

    public Runtime Runtime { get; internal set; } = null!;

    /// <summary>Sets up the context for one node; the renderer and tools call this.</summary>
    public void Prepare(
        SKCanvas canvas,
        SKRect localRect,
        float alpha,
        float pixelsPerUnit,
        Runtime runtime
    )
    {
        Canvas = canvas;
        LocalRect = localRect;
        Alpha = alpha;
        PixelsPerUnit = pixelsPerUnit;
        Runtime = runtime;
    }
}
