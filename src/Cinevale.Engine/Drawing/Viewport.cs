using System.Numerics;
using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// Where the design canvas lands in a surface of pixels: a uniform scale and an offset, the canvas centred.
/// Canvas space has its origin at the centre and y up; pixel space has its origin at the top left and y down.
/// </summary>
public readonly record struct Viewport(
    int PixelWidth,
    int PixelHeight,
    float Scale,
    float OffsetX,
    float OffsetY
)
{
    /// <summary>The largest portrait canvas that fits the surface.</summary>
    public static Viewport Fit(int pixelWidth, int pixelHeight)
    {
        var scale = MathF.Min(pixelWidth / Canvas.Width, pixelHeight / Canvas.Height);
        return new Viewport(
            pixelWidth,
            pixelHeight,
            scale,
            (pixelWidth - Canvas.Width * scale) / 2,
            (pixelHeight - Canvas.Height * scale) / 2
        );
    }

    public Vector2 ToCanvas(Vector2 pixel) =>
        new(
            (pixel.X - OffsetX) / Scale - Canvas.Width / 2,
            Canvas.Height / 2 - (pixel.Y - OffsetY) / Scale
        );

    public Vector2 ToPixels(Vector2 canvas) =>
        new(
            OffsetX + (canvas.X + Canvas.Width / 2) * Scale,
            OffsetY + (Canvas.Height / 2 - canvas.Y) * Scale
        );

    /// <summary>From canvas space to pixels, as a Skia matrix.</summary>
    public SKMatrix CanvasToPixels =>
        SKMatrix.CreateScaleTranslation(
            Scale,
            -Scale,
            OffsetX + Canvas.Width / 2 * Scale,
            OffsetY + Canvas.Height / 2 * Scale
        );
}
