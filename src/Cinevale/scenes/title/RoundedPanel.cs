using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Scenes.Title;

/// <summary>A filled rounded plate with an ink outline and a top highlight, in the house's flat cartoon finish.</summary>
public sealed class RoundedPanel : Graphic
{
    /// <summary>Outline thickness of near things, in design units.</summary>
    public const float OutlineUnits = 6;

    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint outline = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = OutlineUnits,
    };

    public float CornerRadius { get; set; } = 36;

    public SKColor Ink { get; set; } = Palette.Ink;

    public override bool AddLook(ref HashCode look)
    {
        look.Add(CornerRadius);
        look.Add(Ink);
        return true;
    }

    /// <summary>The plate and its outline lie inside the rectangle.</summary>
    public override SKRect PaintBounds(SKRect localRect) => localRect;

    public override void Draw(DrawContext context)
    {
        var rect = context.LocalRect;
        var alpha = context.Alpha;
        rect.Inflate(-OutlineUnits / 2, -OutlineUnits / 2);
        fill.Color = Fade(Color, alpha);
        context.Canvas.DrawRoundRect(rect, CornerRadius, CornerRadius, fill);
        var shine = new SKRect(
            rect.Left + CornerRadius / 2,
            rect.Top + OutlineUnits,
            rect.Right - CornerRadius / 2,
            rect.Top + rect.Height * 0.28f
        );
        fill.Color = Fade(SKColors.White.WithAlpha(70), alpha);
        context.Canvas.DrawRoundRect(shine, CornerRadius / 3, CornerRadius / 3, fill);
        outline.Color = Fade(Ink, alpha);
        context.Canvas.DrawRoundRect(rect, CornerRadius, CornerRadius, outline);
    }

    private static SKColor Fade(SKColor color, float alpha) =>
        color.WithAlpha((byte)(color.Alpha * alpha));
}
