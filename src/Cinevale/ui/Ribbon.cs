/*
 * Paints the ribbon back to front: tails, folds, band, then a pale strip of light. Draw rebuilds
 * the two cached paths through Shape when the rectangle changes, and OnDestroy frees them. All
 * steps share one paint, so each sets the style and colour it needs, and Outline only readies that
 * paint for the stroke that follows.
 */
using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Ui;

/// <summary>The violet banner that carries a popup's title, its folded tails tucked behind.</summary>
public sealed class Ribbon : Graphic
{
    /// <summary>How far each tail reaches beyond the band, in design units.</summary>
    public const float TailReach = 34;

    /// <summary>How far the tails hang below the band, in design units.</summary>
    public const float TailDrop = 14;

    private readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private SKPath? tails;
    private SKPath? folds;
    /// <summary>
    /// Means something only once tails is set; an empty rectangle would equal its default, hence
    /// the null check in Draw.
    /// </summary>
    private SKRect shapedFor;

    public Ribbon() => Color = Palette.Violet;

    public override void Draw(DrawContext context)
    {
        var r = context.LocalRect;
        var canvas = context.Canvas;
        // Joins the inherited fade with the colour's own alpha: an opaque colour at a fade of 0.5
        // gives 128.
        var alpha = (byte)MathF.Round(255 * context.Alpha * Color.Alpha / 255f);
        // A rectangle of 980 by 128 leaves a band 912 wide and 114 high.
        var band = new SKRect(r.Left + TailReach, r.Top, r.Right - TailReach, r.Bottom - TailDrop);
        // The shapes only change with the rectangle, so they are built once for each size.
        if (tails is null || shapedFor != r)
            Shape(r, band);
        Fill(canvas, tails!, Palette.Shade(Color), alpha);
        Fill(canvas, folds!, Palette.Scale(Color, 0.5f), alpha);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Color.WithAlpha(alpha);
        canvas.DrawRoundRect(band, 14, 14, paint);
        Outline(canvas, alpha);
        // The same shape again, now as a stroke, because Outline has switched the paint.
        canvas.DrawRoundRect(band, 14, 14, paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = SKColors.White.WithAlpha((byte)(alpha * 0.3f));
        canvas.DrawRoundRect(
            new SKRect(band.Left + 24, band.Top + 9, band.Right - 24, band.Top + 19),
            5,
            5,
            paint
        );
    }

    public override bool AddLook(ref HashCode look) => true;

    /// <summary>The band and its tails, whose points reach a little past the rectangle's sides.</summary>
    public override SKRect PaintBounds(SKRect localRect)
    {
        var bounds = localRect;
        // Half of a stroke's width falls outside its shape, so the bounds need room beyond the
        // rectangle.
        bounds.Inflate(24, 8);
        return bounds;
    }

    protected override void OnDestroy()
    {
        paint.Dispose();
        tails?.Dispose();
        folds?.Dispose();
    }

    private void Shape(SKRect r, SKRect band)
    {
        // Paths hold native memory, so the old pair goes before a new one replaces it.
        tails?.Dispose();
        folds?.Dispose();
        shapedFor = r;
        var top = band.Top + 18;
        using (var builder = new SKPathBuilder())
        {
            // Each tail runs 10 units under the band, which is painted later and hides the join.
            Tail(builder, r.Left, band.Left + 10, top, r.Bottom, 1);
            Tail(builder, r.Right, band.Right - 10, top, r.Bottom, -1);
            tails = builder.Detach();
        }
        using (var builder = new SKPathBuilder())
        {
            Fold(builder, band.Left, band.Bottom, 1);
            Fold(builder, band.Right, band.Bottom, -1);
            folds = builder.Detach();
        }
    }

    private static void Tail(
        SKPathBuilder builder,
        float outer,
        float inner,
        float top,
        float bottom,
        int side
    )
    {
        builder.MoveTo(inner, top);
        builder.LineTo(outer, top);
        // The side is 1 on the left and -1 on the right, so this point moves 16 units inward and
        // notches the tail's end.
        builder.LineTo(outer + side * 16, (top + bottom) / 2);
        builder.LineTo(outer, bottom);
        builder.LineTo(inner, bottom);
        builder.Close();
    }

    private static void Fold(SKPathBuilder builder, float x, float bandBottom, int side)
    {
        // Starts 2 units above the band's bottom edge, so the band covers the seam.
        builder.MoveTo(x, bandBottom - 2);
        builder.LineTo(x + side * 12, bandBottom + TailDrop);
        builder.LineTo(x + side * 12, bandBottom - 2);
        builder.Close();
    }

    private void Fill(SKCanvas canvas, SKPath shape, SKColor color, byte alpha)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Color = color.WithAlpha(alpha);
        canvas.DrawPath(shape, paint);
        Outline(canvas, alpha);
        canvas.DrawPath(shape, paint);
    }

    private void Outline(SKCanvas canvas, byte alpha)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = Theme.Outline;
        paint.Color = Palette.Ink.WithAlpha(alpha);
    }
}
