using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale;

/// <summary>A gold ring with an ink edge on both sides, drawn inside its rectangle: the page hint's mark.</summary>
public sealed class HintRing : Graphic
{
    public const float GoldWidth = 10;
    public const float InkWidth = 4;

    private readonly SKPaint paint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };

    public HintRing()
    {
        Color = Palette.Gold;
        RaycastTarget = false;
    }

    public override void Draw(DrawContext context)
    {
        var rect = context.LocalRect;
        var alpha = context.Alpha * Color.Alpha / 255f;
        if (alpha <= 0)
            return;
        var radius = MathF.Min(rect.Width, rect.Height) / 2 - InkWidth - GoldWidth / 2;
        var centre = new SKPoint(rect.MidX, rect.MidY);
        paint.StrokeWidth = GoldWidth + 2 * InkWidth;
        paint.Color = Palette.Ink.WithAlpha((byte)(alpha * 255));
        context.Canvas.DrawCircle(centre, radius, paint);
        paint.StrokeWidth = GoldWidth;
        paint.Color = Color.WithAlpha((byte)(alpha * 255));
        context.Canvas.DrawCircle(centre, radius, paint);
    }

    public override bool AddLook(ref HashCode look) => true;

    /// <summary>The ring with both its ink edges lies inside the rectangle.</summary>
    public override SKRect PaintBounds(SKRect localRect) => localRect;

    protected override void OnDestroy() => paint.Dispose();
}
