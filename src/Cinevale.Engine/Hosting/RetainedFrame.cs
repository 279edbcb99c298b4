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
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private readonly SKRegion region = new();

    // The surface the changed pixels are painted on, and a picture over the same pixels to copy them from.
    private SKBitmap? asidePixels;
    private SKSurface? aside;
    private SKImage? asideImage;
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
            Paint(canvas, viewport, top, bottom);
            canvas.Restore();
            return true;
        }
        PaintChanged(canvas, viewport, top, bottom);
        return true;
    }

    /// <summary>
    /// Paints the changed pixels on a surface of its own, where antialiased shapes that reach them are painted
    /// whole (a clip cutting them would round their edges another way), then copies only those pixels over.
    /// </summary>
    private void PaintChanged(SKCanvas canvas, Viewport viewport, SKColor top, SKColor bottom)
    {
        Aside(viewport.PixelWidth, viewport.PixelHeight);
        var painting = aside!.Canvas;
        region.SetEmpty();
        for (var i = 0; i < Painted.Count; i++)
            region.Op(Painted[i], SKRegionOperation.Union);
        painting.Save();
        painting.ClipRegion(region);
        surround.Paint(painting, viewport, top, bottom);
        painting.Restore();
        painting.Save();
        painting.ClipRect(Surround.CanvasRect(viewport));
        renderer.DrawDamaged(runtime, painting, viewport, Painted);
        painting.Restore();
        for (var i = 0; i < Painted.Count; i++)
        {
            SKRect rect = Painted[i];
            canvas.DrawImage(asideImage, rect, rect, SKSamplingOptions.Default, copy);
        }
    }

    private void Aside(int width, int height)
    {
        if (asidePixels is not null && asidePixels.Width == width && asidePixels.Height == height)
            return;
        DisposeAside();
        asidePixels = new SKBitmap(
            new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul)
        );
        var pixels = asidePixels.GetPixels();
        aside = SKSurface.Create(asidePixels.Info, pixels, asidePixels.RowBytes);
        asideImage = SKImage.FromPixels(asidePixels.Info, pixels, asidePixels.RowBytes);
    }

    private void DisposeAside()
    {
        asideImage?.Dispose();
        aside?.Dispose();
        asidePixels?.Dispose();
    }

    private void Paint(SKCanvas canvas, Viewport viewport, SKColor top, SKColor bottom)
    {
        surround.Paint(canvas, viewport, top, bottom);
        // What strays beyond the design canvas stays off the margins.
        canvas.ClipRect(Surround.CanvasRect(viewport));
        renderer.Draw(runtime, canvas, viewport);
    }

    /// <summary>The next frame is painted whole and never skipped, as after the surface lost its pixels.</summary>
    public void Invalidate() => last = null;

    public void Dispose()
    {
        surround.Dispose();
        copy.Dispose();
        region.Dispose();
        DisposeAside();
    }
}
