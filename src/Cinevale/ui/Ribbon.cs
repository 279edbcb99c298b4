using SkiaSharp;
using Cinevale.Engine;

namespace Cinevale.Ui;

/// <summary>The violet banner that carries a popup's title, its folded tails tucked behind.</summary>
public sealed class Ribbon : Graphic
{
    /// <summary>How far each tail reaches beyond the band, in design units.</summary>
    public const float TailReach = 34;

    private readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPath path = new();

    public Ribbon() => Color = Palette.Violet;

    public override void Draw(DrawContext context)
    {
        var r = context.LocalRect;
        var canvas = context.Canvas;
        var alpha = (byte)MathF.Round(255 * context.Alpha * Color.Alpha / 255f);
        var band = new SKRect(r.Left + TailReach, r.Top, r.Right - TailReach, r.Bottom - 14);
        var tailTop = band.Top + 18;
        // Tails first, then the folds that join them to the band, then the band over both.
        DrawShape(canvas, Tail(r.Left, band.Left + 10, tailTop, r.Bottom, 1), Palette.Shade(Color), alpha);
        DrawShape(canvas, Tail(r.Right, band.Right - 10, tailTop, r.Bottom, -1), Palette.Shade(Color), alpha);
        DrawShape(canvas, Fold(band.Left, band.Bottom, 1), Palette.Scale(Color, 0.5f), alpha);
        DrawShape(canvas, Fold(band.Right, band.Bottom, -1), Palette.Scale(Color, 0.5f), alpha);
        path.Reset();
        path.AddRoundRect(band, 14, 14);
        DrawShape(canvas, path, Color, alpha);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = SKColors.White.WithAlpha((byte)(alpha * 0.3f));
        canvas.DrawRoundRect(new SKRect(band.Left + 24, band.Top + 9, band.Right - 24, band.Top + 19), 5, 5, paint);
    }

    protected override void OnDestroy()
    {
        paint.Dispose();
        path.Dispose();
    }

    private SKPath Tail(float outer, float inner, float top, float bottom, int side)
    {
        path.Reset();
        path.MoveTo(inner, top);
        path.LineTo(outer, top);
        path.LineTo(outer + side * 16, (top + bottom) / 2);
        path.LineTo(outer, bottom);
        path.LineTo(inner, bottom);
        path.Close();
        return path;
    }

    private SKPath Fold(float x, float bandBottom, int side)
    {
        path.Reset();
        path.MoveTo(x, bandBottom - 2);
        path.LineTo(x + side * 12, bandBottom + 14);
        path.LineTo(x + side * 12, bandBottom - 2);
        path.Close();
        return path;
    }

    private void DrawShape(SKCanvas canvas, SKPath shape, SKColor color, byte alpha)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Color = color.WithAlpha(alpha);
        canvas.DrawPath(shape, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = Theme.Outline;
        paint.Color = Palette.Ink.WithAlpha(alpha);
        canvas.DrawPath(shape, paint);
    }
}
