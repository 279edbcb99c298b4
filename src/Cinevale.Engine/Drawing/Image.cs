using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>Draws a sprite into its node's rectangle, tinted by <see cref="Graphic.Color"/>.</summary>
public class Image : Graphic
{
    public Image() { }

    public Image(Sprite? sprite) => Sprite = sprite;

    public Sprite? Sprite { get; set; }

    public override void Draw(DrawContext context)
    {
        var canvas = context.Canvas;
        var rect = context.LocalRect;
        var color = Color.WithAlpha((byte)(Color.Alpha * context.Alpha));
        if (Sprite is null)
        {
            using var fill = new SKPaint { Color = color, IsAntialias = true };
            canvas.DrawRect(rect, fill);
            return;
        }
        using var paint = new SKPaint
        {
            ColorFilter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate),
        };
        var size = Sprite.NativeSize;
        var matrix = SKMatrix.CreateScaleTranslation(
            rect.Width / size.Width,
            rect.Height / size.Height,
            rect.Left,
            rect.Top
        );
        canvas.DrawPicture(Sprite.Picture, in matrix, paint);
    }
}
