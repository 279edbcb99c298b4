using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Scenes.Title;

/// <summary>A vertical sky from <see cref="Top"/> to <see cref="Bottom"/>; hosts extend it beside the canvas.</summary>
public sealed class SkyGradient : Graphic
{
    private readonly SKColor[] colors = new SKColor[2];
    private readonly SKPaint paint = new() { IsAntialias = false };
    private SKShader? shader;
    private (SKRect Rect, SKColor Top, SKColor Bottom) shaderFor;

    public SKColor Top { get; set; }
    public SKColor Bottom { get; set; }

    public SkyGradient() => RaycastTarget = false;

    /// <summary>The sky on show in a running game, if any: hosts paint the window's margins with it.</summary>
    public static SkyGradient? Showing(Runtime runtime) => runtime.Services.Get<Shown>().Sky;

    protected override void OnEnable() => Runtime.Services.Get<Shown>().Sky = this;

    protected override void OnDisable()
    {
        var shown = Runtime.Services.Get<Shown>();
        if (shown.Sky == this)
            shown.Sky = null;
    }

    protected override void OnDestroy()
    {
        shader?.Dispose();
        paint.Dispose();
    }

    public override bool AddLook(ref HashCode look)
    {
        look.Add(Top);
        look.Add(Bottom);
        return true;
    }

    public override SKRect PaintBounds(SKRect localRect) => localRect;

    /// <summary>A rectangle without antialiasing.</summary>
    public override bool PaintsInPart => true;

    public override void Draw(DrawContext context)
    {
        var rect = context.LocalRect;
        // The gradient is made again only when the sky or its place changes, not every frame.
        if (shader is null || shaderFor != (rect, Top, Bottom))
        {
            shader?.Dispose();
            colors[0] = Top;
            colors[1] = Bottom;
            shader = SKShader.CreateLinearGradient(
                new SKPoint(rect.MidX, rect.Top),
                new SKPoint(rect.MidX, rect.Bottom),
                colors,
                SKShaderTileMode.Clamp
            );
            shaderFor = (rect, Top, Bottom);
        }
        paint.Shader = shader;
        paint.Color = SKColors.White.WithAlpha((byte)(255 * context.Alpha));
        context.Canvas.DrawRect(rect, paint);
        paint.Shader = null;
    }

    /// <summary>Which sky is on show in one running game.</summary>
    internal sealed class Shown
    {
        public SkyGradient? Sky { get; set; }
    }
}
