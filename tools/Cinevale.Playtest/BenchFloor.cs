/*
 * Times a fixed drawing load that serves as the yardstick for the game's frame. The constructor
 * does the setup once: it makes the surface, the badge picture and the font, then fills the arrays
 * of positions, texts and panels from the size and the seed. Frame only paints those arrays, so
 * each call repeats the same work and its time holds no setup. The fill paint is shared and
 * recoloured midway through a frame, so the drawing order matters.
 */
using System.Diagnostics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using SkiaSharp;

namespace Cinevale.Playtest;

/// <summary>
/// What Skia alone costs for a screenful like the game's: 200 cached 64-pixel pictures, 60 labels in the game's
/// typeface and 30 rounded, outlined panels on a software surface. No engine is involved, so the game's frame can be
/// held against it on the same machine at the same moment.
/// </summary>
public sealed class BenchFloor : IDisposable
{
    public const int Pictures = 200;
    public const int Labels = 60;
    public const int Panels = 30;
    public const int PicturePixels = 64;
    private const float LabelPixels = 18;
    private const float PanelCorner = 14;
    private const float Outline = 3;
    private static readonly SKSamplingOptions Sampling = new(
        SKFilterMode.Linear,
        SKMipmapMode.None
    );

    private readonly SKSurface surface;
    private readonly SKImage picture;
    private readonly SKFont font;
    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint stroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = Outline,
        Color = new SKColor(0x2B, 0x1B, 0x3D),
    };
    private readonly SKPoint[] picturesAt = new SKPoint[Pictures];
    private readonly SKPoint[] labelsAt = new SKPoint[Labels];
    private readonly SKRect[] panels = new SKRect[Panels];
    private readonly string[] labels = new string[Labels];

    public BenchFloor(int pixelWidth, int pixelHeight, int seed)
    {
        // Create returns null for a size it cannot allocate, which would otherwise surface only at
        // the first drawing.
        surface =
            SKSurface.Create(new SKImageInfo(pixelWidth, pixelHeight))
            ?? throw new PlaytestFailure("bench: no software surface of that size");
        picture = Badge();
        font = new SKFont(Fonts.Bold, LabelPixels);
        var random = new DeterministicRandom(seed);
        // The upper bounds keep the whole badge on the surface, which must therefore be at least
        // 64 pixels each way.
        for (var i = 0; i < Pictures; i++)
            picturesAt[i] = new SKPoint(
                random.Range(0f, pixelWidth - PicturePixels),
                random.Range(0f, pixelHeight - PicturePixels)
            );
        for (var i = 0; i < Labels; i++)
        {
            // The y is the text's baseline, so starting one font size down keeps the top labels in
            // view.
            labelsAt[i] = new SKPoint(
                random.Range(0f, pixelWidth * 0.7f),
                random.Range(LabelPixels, pixelHeight)
            );
            // Built here to keep formatting out of the timed frame; label 8 gives 8 * 137 % 1000 =
            // 96, so "Studio 8: 96 K".
            labels[i] =
                "Studio " + Invariant.Text(i) + ": " + Invariant.Text(i * 137 % 1000) + " K";
        }
        // Three columns by ten rows hold exactly the 30 panels. At 540x960 a cell is 180x96, so
        // panel 4 lies at (184, 100) and measures 172x88.
        var columnWidth = pixelWidth / 3f;
        var rowHeight = pixelHeight / 10f;
        for (var i = 0; i < Panels; i++)
            panels[i] = SKRect.Create(
                i % 3 * columnWidth + 4,
                i / 3 * rowHeight + 4,
                columnWidth - 8,
                rowHeight - 8
            );
    }

    /// <summary>Draws one frame and returns how long it took, flush included.</summary>
    public double Frame()
    {
        var started = Stopwatch.GetTimestamp();
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black);
        fill.Color = new SKColor(0xFF, 0xF6, 0xE5);
        for (var i = 0; i < Panels; i++)
        {
            canvas.DrawRoundRect(panels[i], PanelCorner, PanelCorner, fill);
            canvas.DrawRoundRect(panels[i], PanelCorner, PanelCorner, stroke);
        }
        // The badge goes through the same fill paint, whose opaque colour leaves it at full
        // strength.
        for (var i = 0; i < Pictures; i++)
            canvas.DrawImage(picture, picturesAt[i].X, picturesAt[i].Y, Sampling, fill);
        fill.Color = SKColors.White;
        for (var i = 0; i < Labels; i++)
            canvas.DrawText(labels[i], labelsAt[i], SKTextAlign.Left, font, fill);
        canvas.Flush();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>
    /// The centre at 32 is half of PicturePixels, and radius 28 leaves a 4-pixel transparent rim,
    /// so the two must change together.
    /// </summary>
    private static SKImage Badge()
    {
        var info = new SKImageInfo(PicturePixels, PicturePixels);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (
            var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xD2, 0x3F) }
        )
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawCircle(32, 32, 28, paint);
            paint.Color = new SKColor(0xFF, 0xB0, 0x2E);
            canvas.DrawCircle(32, 32, 16, paint);
        }
        return SKImage.FromBitmap(bitmap);
    }

    public void Dispose()
    {
        surface.Dispose();
        picture.Dispose();
        font.Dispose();
        fill.Dispose();
        stroke.Dispose();
    }
}
