using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// The soft light behind a small popup's window: a warm white halo with faint rays, so the question stands out from
/// the dimmed city like a star on a marquee.
/// </summary>
public sealed class PopUpGlow : Graphic
{
    /// <summary>How many rays ring the halo.</summary>
    public const int RayCount = 16;

    /// <summary>Share of a ray's slot that it fills; the rest is the gap to the next ray.</summary>
    public const float RayShare = 0.45f;

    private readonly SKPaint paint = new() { IsAntialias = true };
    private SKPath? rays;
    private SKRect builtFor;
    private byte builtAlpha;
    private SKShader? rayShader;
    private SKShader? haloShader;

    public PopUpGlow() => RaycastTarget = false;

    public override void Draw(DrawContext context)
    {
        var rect = context.LocalRect;
        var alpha = (byte)(255 * context.Alpha * Color.Alpha / 255f);
        if (rect != builtFor || alpha != builtAlpha)
            Build(rect, alpha);
        paint.Shader = rayShader;
        context.Canvas.DrawPath(rays!, paint);
        paint.Shader = haloShader;
        context.Canvas.DrawCircle(rect.MidX, rect.MidY, HaloRadius(rect), paint);
        paint.Shader = null;
    }

    public override bool AddLook(ref HashCode look) => true;

    public override SKRect PaintBounds(SKRect localRect) => localRect;

    private static float Radius(SKRect rect) => MathF.Min(rect.Width, rect.Height) / 2;

    private static float HaloRadius(SKRect rect) => Radius(rect) * 0.8f;

    private void Build(SKRect rect, byte alpha)
    {
        builtAlpha = alpha;
        var centre = new SKPoint(rect.MidX, rect.MidY);
        rayShader?.Dispose();
        haloShader?.Dispose();
        rayShader = SKShader.CreateRadialGradient(
            centre,
            Radius(rect),
            [SKColors.White.WithAlpha((byte)(alpha * 0.45f)), SKColors.White.WithAlpha(0)],
            SKShaderTileMode.Clamp
        );
        haloShader = SKShader.CreateRadialGradient(
            centre,
            HaloRadius(rect),
            [SKColors.White.WithAlpha((byte)(alpha * 0.7f)), SKColors.White.WithAlpha(0)],
            SKShaderTileMode.Clamp
        );
        BuildRays(centre, Radius(rect), rect);
    }

    private void BuildRays(SKPoint centre, float radius, SKRect rect)
    {
        builtFor = rect;
        rays?.Dispose();
        using var builder = new SKPathBuilder();
        var slot = 2 * MathF.PI / RayCount;
        for (var i = 0; i < RayCount; i++)
        {
            var from = i * slot;
            var to = from + slot * RayShare;
            builder.MoveTo(centre);
            builder.LineTo(
                centre.X + radius * MathF.Cos(from),
                centre.Y + radius * MathF.Sin(from)
            );
            builder.LineTo(centre.X + radius * MathF.Cos(to), centre.Y + radius * MathF.Sin(to));
            builder.Close();
        }
        rays = builder.Detach();
    }
}
