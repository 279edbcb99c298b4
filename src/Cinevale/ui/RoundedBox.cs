using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Ui;

/// <summary>
/// A rounded shape drawn in the house finish: a soft drop shade, an optional darker edge along the bottom, the
/// face, the ink outline and a highlight stripe across the top. Panels, cards, buttons, pills and bars are all
/// made of it; a radius of half the height makes a pill and, on a square node, a circle. The graphic's
/// <see cref="Graphic.Color"/> is the face, so a button lightens and greys it like any other graphic.
/// </summary>
public sealed class RoundedBox : Graphic
{
    private readonly SKPaint paint = new() { IsAntialias = true };

    public float CornerRadius { get; set; } = Theme.CornerRadius;

    public float OutlineWidth { get; set; } = Theme.Outline;

    public SKColor OutlineColor { get; set; } = Palette.Ink;

    /// <summary>The darker edge below the face, in design units; 0 draws none.</summary>
    public float EdgeDepth { get; set; }

    public SKColor EdgeColor { get; set; } = Palette.Ink;

    /// <summary>How far below the shape its shade falls, in design units; 0 draws none.</summary>
    public float ShadeOffset { get; set; }

    public SKColor ShadeColor { get; set; } = new(0xD9, 0xC6, 0xAC);

    /// <summary>Opacity of the white stripe across the top; 0 draws none.</summary>
    public float Highlight { get; set; }

    /// <summary>Height of the highlight stripe, in design units.</summary>
    public float HighlightHeight { get; set; } = 12;

    public RoundedBox() { }

    public RoundedBox(SKColor face) => Color = face;

    /// <summary>
    /// A flat ink shade with no outline, <paramref name="alpha"/> of 255 deep: the dims behind popups and lessons and
    /// the dark badges under light words. It lets taps through unless <paramref name="takesTaps"/>.
    /// </summary>
    public static RoundedBox Shade(byte alpha, float cornerRadius = 0, bool takesTaps = false) =>
        new(Palette.Ink.WithAlpha(alpha))
        {
            CornerRadius = cornerRadius,
            OutlineWidth = 0,
            RaycastTarget = takesTaps,
        };

    public override void Draw(DrawContext context)
    {
        var canvas = context.Canvas;
        var rect = context.LocalRect;
        var alpha = context.Alpha * Color.Alpha / 255f;
        var radius = MathF.Min(CornerRadius, MathF.Min(rect.Width, rect.Height) / 2);
        paint.Style = SKPaintStyle.Fill;
        if (ShadeOffset > 0)
        {
            paint.Color = Faded(ShadeColor, alpha);
            var shade = rect;
            shade.Offset(0, ShadeOffset);
            canvas.DrawRoundRect(shade, radius, radius, paint);
        }
        if (EdgeDepth > 0)
        {
            paint.Color = Faded(EdgeColor, alpha);
            canvas.DrawRoundRect(rect, radius, radius, paint);
            var face = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - EdgeDepth);
            paint.Color = Faded(Color.WithAlpha(255), alpha);
            canvas.DrawRoundRect(face, radius, radius, paint);
        }
        else
        {
            paint.Color = Faded(Color.WithAlpha(255), alpha);
            canvas.DrawRoundRect(rect, radius, radius, paint);
        }
        if (Highlight > 0)
        {
            var inset = MathF.Max(radius * 0.6f, OutlineWidth * 2);
            var stripe = new SKRect(
                rect.Left + inset,
                rect.Top + OutlineWidth + 3,
                rect.Right - inset,
                rect.Top + OutlineWidth + 3 + HighlightHeight
            );
            paint.Color = Faded(SKColors.White, alpha * Highlight);
            canvas.DrawRoundRect(stripe, HighlightHeight / 2, HighlightHeight / 2, paint);
        }
        if (OutlineWidth > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = OutlineWidth;
            paint.Color = Faded(OutlineColor, alpha);
            canvas.DrawRoundRect(rect, radius, radius, paint);
        }
    }

    public override bool AddLook(ref HashCode look)
    {
        look.Add(CornerRadius);
        look.Add(OutlineWidth);
        look.Add(OutlineColor);
        look.Add(EdgeDepth);
        look.Add(EdgeColor);
        look.Add(ShadeOffset);
        look.Add(ShadeColor);
        look.Add(Highlight);
        look.Add(HighlightHeight);
        return true;
    }

    /// <summary>The face, half the outline around it and the shade below.</summary>
    public override SKRect PaintBounds(SKRect localRect)
    {
        var bounds = localRect;
        bounds.Bottom += MathF.Max(0, ShadeOffset);
        bounds.Inflate(OutlineWidth / 2, OutlineWidth / 2);
        return bounds;
    }

    /// <summary>
    /// An opaque face covers the band between its rounded corners, the wider of the two ways across: the shade
    /// and the darker edge lie beneath it, the highlight and the outline over it.
    /// </summary>
    public override SKRect OpaqueBounds(SKRect localRect, float alpha)
    {
        if (Faded(Color.WithAlpha(255), alpha * Color.Alpha / 255f).Alpha != 255)
            return SKRect.Empty;
        var radius = MathF.Min(CornerRadius, MathF.Min(localRect.Width, localRect.Height) / 2);
        var face = localRect;
        if (EdgeDepth > 0)
            face.Bottom -= EdgeDepth;
        var across = new SKRect(face.Left, face.Top + radius, face.Right, face.Bottom - radius);
        var down = new SKRect(face.Left + radius, face.Top, face.Right - radius, face.Bottom);
        return across.Height * face.Width >= down.Width * face.Height ? across : down;
    }

    protected override void OnDestroy() => paint.Dispose();

    private static SKColor Faded(SKColor color, float alpha) =>
        color.WithAlpha((byte)MathF.Round(color.Alpha * Math.Clamp(alpha, 0f, 1f)));
}
