using SkiaSharp;

namespace Cinevale.Engine.Hosting;

/// <summary>
/// A window's picture kept between frames: each frame paints only the pixels that changed since the last one and
/// says which they are, so a host presents only those, and a frame in which nothing visible changed paints and
/// presents nothing. The pixels are the same as painting every frame whole.
/// </summary>
public sealed class RetainedFrame(Runtime runtime) : IDisposable
{
    /// <summary>Past this share of the surface changed, the frame is painted whole: it is cheaper than clipping.</summary>
    public const double WholeShare = 0.6;

    private readonly Renderer renderer = new();
    private readonly Surround surround = new();
    private readonly Damage piece = new();
    private (Viewport Viewport, SKColor Top, SKColor Bottom)? last;

    /// <summary>Off, every frame is painted whole and nothing is compared.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The pixels the latest frame painted.</summary>
    public Damage Painted { get; } = new();

    /// <summary>Whether the latest frame painted the whole surface.</summary>
    public bool PaintedWhole { get; private set; }

    public Viewport Viewport { get; private set; }

    /// <summary>
    /// Paints a frame of <paramref name="pixelWidth"/> by <paramref name="pixelHeight"/>: the scene's surroundings
    /// in <paramref name="top"/> and <paramref name="bottom"/>, then the canvas in the middle. When
    /// <paramref name="kept"/>, the canvas still holds the frame this painted last and only what changed is
    /// painted; otherwise a frame is painted whole. Returns false, painting nothing, when nothing changed since
    /// the frame painted last, which is still on show.
    /// </summary>
    public bool Draw(
        SKCanvas canvas,
        int pixelWidth,
        int pixelHeight,
        SKColor top,
        SKColor bottom,
        bool kept
    )
    {
        var viewport = Viewport.Fit(pixelWidth, pixelHeight);
        Viewport = viewport;
        Painted.Clear();
        var same = last == (viewport, top, bottom);
        last = (viewport, top, bottom);
        var whole = !Enabled || !kept || !same;
        if (Enabled)
        {
            canvas.Save();
            canvas.ClipRect(Surround.CanvasRect(viewport));
            renderer.Record(runtime, canvas, viewport, Painted);
            canvas.Restore();
            if (same && Painted.Count == 0)
            {
                PaintedWhole = false;
                return false;
            }
            whole |= Painted.Area > WholeShare * pixelWidth * pixelHeight;
        }
        else
            renderer.ForgetRecording();
        PaintedWhole = whole;
        if (whole)
        {
            Painted.Clear();
            Painted.Add(new SKRectI(0, 0, pixelWidth, pixelHeight));
            canvas.Save();
            Paint(canvas, viewport, top, bottom, null);
            canvas.Restore();
            return true;
        }
        // Each rectangle on its own: under a clip of several rectangles, antialiased edges come out a shade
        // apart from the same edges painted whole.
        for (var i = 0; i < Painted.Count; i++)
        {
            piece.Clear();
            piece.Add(Painted[i]);
            canvas.Save();
            canvas.ClipRect(Painted[i]);
            Paint(canvas, viewport, top, bottom, piece);
            canvas.Restore();
        }
        return true;
    }

    private void Paint(
        SKCanvas canvas,
        Viewport viewport,
        SKColor top,
        SKColor bottom,
        Damage? only
    )
    {
        surround.Paint(canvas, viewport, top, bottom);
        // What strays beyond the design canvas stays off the margins.
        canvas.ClipRect(Surround.CanvasRect(viewport));
        if (only is null)
            renderer.Draw(runtime, canvas, viewport);
        else
            renderer.DrawDamaged(runtime, canvas, viewport, only);
    }

    /// <summary>The next frame is painted whole and never skipped, as after the surface lost its pixels.</summary>
    public void Invalidate() => last = null;

    public void Dispose()
    {
        surround.Dispose();
    }
}
