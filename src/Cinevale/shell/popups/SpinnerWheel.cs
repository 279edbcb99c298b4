using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// The loading wheel: a ring of film-reel dots in gold, each a little fainter than the one ahead, turning on
/// unscaled time so that a frozen game still shows it is busy.
/// </summary>
public sealed class SpinnerWheel : Graphic
{
    public const int DotCount = 10;

    /// <summary>Turns per second.</summary>
    public const float TurnsPerSecond = 0.8f;

    /// <summary>The palest dot's opacity, as a share of the brightest.</summary>
    public const float TailOpacity = 0.15f;

    private readonly SKPaint fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly SKPaint ink = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };

    public SpinnerWheel() => RaycastTarget = false;

    protected override void Update()
    {
        // Whole steps of one dot, as a reel clicks round.
        var step = 360f / DotCount;
        var turned = (float)(Runtime.Time.UnscaledTime * TurnsPerSecond * 360 % 360);
        Node.Rotation = -MathF.Floor(turned / step) * step;
    }

    public override void Draw(DrawContext context)
    {
        var rect = context.LocalRect;
        var radius = MathF.Min(rect.Width, rect.Height) / 2;
        var dot = radius * 0.22f;
        var ring = radius - dot - Theme.Outline;
        ink.StrokeWidth = Theme.Outline * 0.8f;
        for (var i = 0; i < DotCount; i++)
        {
            var angle = 2 * MathF.PI * i / DotCount;
            var opacity = float.Lerp(1, TailOpacity, i / (float)(DotCount - 1)) * context.Alpha;
            var at = new SKPoint(
                rect.MidX + ring * MathF.Cos(angle),
                rect.MidY + ring * MathF.Sin(angle)
            );
            var size = dot * float.Lerp(1, 0.6f, i / (float)DotCount);
            fill.Color = Palette.Gold.WithAlpha((byte)(255 * opacity));
            ink.Color = Palette.Ink.WithAlpha((byte)(255 * opacity));
            context.Canvas.DrawCircle(at, size, fill);
            context.Canvas.DrawCircle(at, size, ink);
        }
    }
}
