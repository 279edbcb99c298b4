using SkiaSharp;

namespace Cinevale.Engine.Hosting;

/// <summary>
/// Paints what lies beside the portrait canvas when the window is wider or taller than it: the scene's own sky,
/// carried out to the window's edges and dimmed towards a soft dark violet, so the margins read as the scene's
/// surroundings rather than as bars. Shaders are rebuilt only when the size or the colours change.
/// </summary>
public sealed class Surround : IDisposable
{
    /// <summary>The violet the margins fade into.</summary>
    public static readonly SKColor Dusk = new(0x24, 0x18, 0x3A);

    /// <summary>How dark the far edge of a margin gets, 0 to 1.</summary>
    public const float EdgeDarkness = 0.75f;

    private readonly SKPaint sky = new();
    private readonly SKPaint shade = new() { IsAntialias = true };
    private SKShader? skyShader;
    private SKShader? leftShade;
    private SKShader? rightShade;
    private (Viewport Viewport, SKColor Top, SKColor Bottom) cached;

    /// <summary>Paints the whole surface; the renderer then draws the canvas over the middle.</summary>
    public void Paint(SKCanvas canvas, Viewport viewport, SKColor top, SKColor bottom)
    {
        if (cached != (viewport, top, bottom) || skyShader is null)
            Rebuild(viewport, top, bottom);
        // The scene paints the canvas itself, so the sky's gradient is only worked out where the scene cannot
        // reach; under the canvas a flat fill (far cheaper than a gradient in software) keeps old frames away.
        canvas.Clear(bottom);
        var inside = CanvasRect(viewport);
        var (left, right) = Margins(viewport);
        canvas.DrawRect(left, sky);
        canvas.DrawRect(right, sky);
        // Above and below the canvas, between the side strips.
        canvas.DrawRect(new SKRect(left.Right, 0, right.Left, inside.Top), sky);
        canvas.DrawRect(
            new SKRect(left.Right, inside.Bottom, right.Left, viewport.PixelHeight),
            sky
        );
        if (left.Width > 0)
        {
            shade.Shader = leftShade;
            canvas.DrawRect(left, shade);
            shade.Shader = rightShade;
            canvas.DrawRect(right, shade);
        }
    }

    /// <summary>Where the design canvas lies on the surface, in pixels.</summary>
    public static SKRect CanvasRect(Viewport viewport) =>
        SKRect.Create(
            viewport.OffsetX,
            viewport.OffsetY,
            Canvas.Width * viewport.Scale,
            Canvas.Height * viewport.Scale
        );

    /// <summary>The surface strips left and right of the canvas, in pixels.</summary>
    public static (SKRect Left, SKRect Right) Margins(Viewport viewport)
    {
        var canvasLeft = viewport.OffsetX;
        var canvasRight = viewport.OffsetX + Canvas.Width * viewport.Scale;
        return (
            new SKRect(0, 0, MathF.Max(0, canvasLeft), viewport.PixelHeight),
            new SKRect(
                MathF.Min(viewport.PixelWidth, canvasRight),
                0,
                viewport.PixelWidth,
                viewport.PixelHeight
            )
        );
    }

    private void Rebuild(Viewport viewport, SKColor top, SKColor bottom)
    {
        DisposeShaders();
        cached = (viewport, top, bottom);
        // The sky spans the canvas's height, so its colours meet the scene's exactly at the canvas edge.
        var canvasTop = viewport.OffsetY;
        var canvasBottom = viewport.OffsetY + Canvas.Height * viewport.Scale;
        skyShader = SKShader.CreateLinearGradient(
            new SKPoint(0, canvasTop),
            new SKPoint(0, canvasBottom),
            [top, bottom],
            SKShaderTileMode.Clamp
        );
        sky.Shader = skyShader;
        var (left, right) = Margins(viewport);
        var far = Dusk.WithAlpha((byte)(255 * EdgeDarkness));
        var near = Dusk.WithAlpha(0);
        leftShade = SKShader.CreateLinearGradient(
            new SKPoint(left.Right, 0),
            new SKPoint(left.Left, 0),
            [near, far],
            SKShaderTileMode.Clamp
        );
        rightShade = SKShader.CreateLinearGradient(
            new SKPoint(right.Left, 0),
            new SKPoint(right.Right, 0),
            [near, far],
            SKShaderTileMode.Clamp
        );
    }

    private void DisposeShaders()
    {
        skyShader?.Dispose();
        leftShade?.Dispose();
        rightShade?.Dispose();
    }

    public void Dispose()
    {
        DisposeShaders();
        sky.Dispose();
        shade.Dispose();
    }
}
