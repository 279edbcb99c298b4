using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Scenes.Title;

/// <summary>A vertical sky from <see cref="Top"/> to <see cref="Bottom"/>; hosts extend it beside the canvas.</summary>
public sealed class SkyGradient : Graphic
{
    private readonly SKColor[] colors = new SKColor[2];
    private readonly SKPaint paint = new() { IsAntialias = false };

    public SKColor Top { get; set; }
    public SKColor Bottom { get; set; }

    public SkyGradient() => RaycastTarget = false;

    public override void Draw(DrawContext context)
    {
        var rect = context.LocalRect;
        colors[0] = Top;
        colors[1] = Bottom;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(rect.MidX, rect.Top),
            new SKPoint(rect.MidX, rect.Bottom),
            colors,
            SKShaderTileMode.Clamp
        );
        paint.Shader = shader;
        paint.Color = SKColors.White.WithAlpha((byte)(255 * context.Alpha));
        context.Canvas.DrawRect(rect, paint);
        paint.Shader = null;
    }
}
