using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// The page animation of a building's dot when a level opens the building: a flash where the dot is about to spring
/// up, a gold ring and rays spreading from it and stars flying off; then a breathing halo with two twinkles that
/// invites the player over until <see cref="End"/>, which fades it out and hides the node.
/// </summary>
public sealed class PageDotBurst : Graphic
{
    public const float FlashSeconds = 0.22f;
    public const float RingSeconds = 0.6f;
    public const float RaysFrom = 0.03f;
    public const float RaysSeconds = 0.5f;
    public const float StarsSeconds = 0.9f;

    /// <summary>When the halo starts to show, and how long it takes to come up, in seconds.</summary>
    public const float HaloFrom = 0.45f;
    public const float HaloRiseSeconds = 0.35f;

    /// <summary>One breath of the halo, in seconds.</summary>
    public const float HaloPeriodSeconds = 1.4f;

    /// <summary>One turn of the twinkles round the dot, in seconds.</summary>
    public const float TwinkleTurnSeconds = 6f;

    public const float FadeSeconds = 0.3f;

    public const int RayCount = 12;
    public const int StarCount = 7;

    /// <summary>The ink edge of the ring and the stars, in canvas units.</summary>
    public const float InkWidth = 5;

    /// <summary>A star's points as a share of its size: how deep the notches between them go.</summary>
    private const float StarInner = 0.45f;

    private static readonly SKColor[] StarColors = [Palette.Gold, Palette.Cream, Palette.Gold];

    private readonly SKPaint fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly SKPaint stroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
    private readonly SKPath star = StarPath();
    private float endAt = -1;
    private float alpha;

    public PageDotBurst() => RaycastTarget = false;

    /// <summary>The radius of the dot the burst plays round, in canvas units.</summary>
    public float DotRadius { get; init; } = CityDots.DotSize / 2;

    /// <summary>Seconds since the burst began; the gallery sets it to show one moment.</summary>
    public float Elapsed { get; private set; }

    /// <summary>The halo is fading out after <see cref="End"/>.</summary>
    public bool IsEnding => endAt >= 0;

    /// <summary>How far past the dot's centre the burst reaches, in canvas units: the size its node needs.</summary>
    public static float Reach(float dotRadius) => dotRadius * 2.5f;

    /// <summary>Fades the halo out; the node hides itself once the burst and the fade are both over.</summary>
    public void End()
    {
        if (!IsEnding)
            endAt = Elapsed;
    }

    protected override void OnEnable()
    {
        Elapsed = 0;
        endAt = -1;
    }

    protected override void Update()
    {
        Elapsed += Runtime.Time.UnscaledDeltaTime;
        if (IsEnding && Elapsed >= MathF.Max(StarsSeconds, endAt + FadeSeconds))
            Node.SetActive(false);
    }

    public override void Draw(DrawContext context)
    {
        alpha = context.Alpha * Color.Alpha / 255f;
        var canvas = context.Canvas;
        var cx = context.LocalRect.MidX;
        var cy = context.LocalRect.MidY;
        var t = Elapsed;
        DrawHalo(canvas, cx, cy, t);
        if (t < RingSeconds)
            DrawRing(canvas, cx, cy, t / RingSeconds);
        if (t >= RaysFrom && t < RaysFrom + RaysSeconds)
            DrawRays(canvas, cx, cy, (t - RaysFrom) / RaysSeconds);
        if (t < FlashSeconds)
            DrawFlash(canvas, cx, cy, t / FlashSeconds);
        if (t < StarsSeconds)
            DrawStars(canvas, cx, cy, t / StarsSeconds);
    }

    /// <summary>The halo's strength at a moment: rising after the burst, breathing, and fading after the end.</summary>
    public float HaloStrength(float t)
    {
        var rise = Math.Clamp((t - HaloFrom) / HaloRiseSeconds, 0, 1);
        var fade = IsEnding ? 1 - Math.Clamp((t - endAt) / FadeSeconds, 0, 1) : 1;
        return rise * fade;
    }

    /// <summary>Where a breath stands at a moment: 0 drawn in, 1 full.</summary>
    public static float Breath(float t) =>
        0.5f - 0.5f * MathF.Cos(2 * MathF.PI * (t - HaloFrom) / HaloPeriodSeconds);

    private void DrawHalo(SKCanvas canvas, float cx, float cy, float t)
    {
        var strength = HaloStrength(t);
        if (strength <= 0)
            return;
        var breath = Breath(t);
        var r = DotRadius;
        var radius = r * (1.17f + 0.08f * breath);
        stroke.StrokeWidth = r * 0.34f;
        stroke.Color = Palette.Gold.WithAlpha(Byte(strength * (0.14f + 0.16f * breath)));
        canvas.DrawCircle(cx, cy, radius + r * 0.06f, stroke);
        stroke.StrokeWidth = r * 0.11f;
        stroke.Color = Palette.Gold.WithAlpha(Byte(strength * (0.6f + 0.4f * breath)));
        canvas.DrawCircle(cx, cy, radius, stroke);
        for (var i = 0; i < 2; i++)
        {
            var angle = 2 * MathF.PI * (t / TwinkleTurnSeconds + i * 0.5f) - MathF.PI / 4;
            var twinkle =
                0.5f
                - 0.5f * MathF.Cos(2 * MathF.PI * (t / (HaloPeriodSeconds * 0.75f) + i * 0.5f));
            var size = r * (0.1f + 0.12f * twinkle);
            DrawStar(
                canvas,
                cx + MathF.Cos(angle) * radius * 1.08f,
                cy + MathF.Sin(angle) * radius * 1.08f,
                size,
                45 * t,
                i == 0 ? Palette.Cream : Palette.Gold,
                strength
            );
        }
    }

    private void DrawRing(SKCanvas canvas, float cx, float cy, float p)
    {
        var r = DotRadius;
        var radius = r * (0.9f + 1.0f * Easing.Evaluate(Ease.OutCubic, p));
        var width = r * (0.3f - 0.22f * p);
        var a = p < 0.35f ? 1 : 1 - (p - 0.35f) / 0.65f;
        stroke.StrokeWidth = width + InkWidth * 2;
        stroke.Color = Palette.Ink.WithAlpha(Byte(a * 0.85f));
        canvas.DrawCircle(cx, cy, radius, stroke);
        stroke.StrokeWidth = width;
        stroke.Color = Palette.Gold.WithAlpha(Byte(a));
        canvas.DrawCircle(cx, cy, radius, stroke);
        // The glint high on the left, as the ring of a level-up burst has.
        stroke.StrokeWidth = width * 0.35f;
        stroke.Color = Palette.Cream.WithAlpha(Byte(a));
        var glint = SKRect.Create(cx - radius, cy - radius, radius * 2, radius * 2);
        canvas.DrawArc(glint, 200, 55, false, stroke);
    }

    private void DrawRays(SKCanvas canvas, float cx, float cy, float p)
    {
        var r = DotRadius;
        var spread = Easing.Evaluate(Ease.OutCubic, p);
        var shrink = 1 - Easing.Evaluate(Ease.InQuad, p);
        for (var i = 0; i < RayCount; i++)
        {
            var longRay = i % 2 == 0;
            var angle = 2 * MathF.PI * (i + 0.5f) / RayCount;
            var inner = r * (1.1f + 0.6f * spread);
            var length = r * (longRay ? 0.62f : 0.4f) * shrink;
            if (length <= 0.5f)
                continue;
            var (dx, dy) = (MathF.Cos(angle), MathF.Sin(angle));
            stroke.StrokeWidth = r * (longRay ? 0.16f : 0.12f) * (0.5f + 0.5f * shrink);
            stroke.Color = (longRay ? Palette.Gold : Palette.Cream).WithAlpha(Byte(shrink));
            canvas.DrawLine(
                cx + dx * inner,
                cy + dy * inner,
                cx + dx * (inner + length),
                cy + dy * (inner + length),
                stroke
            );
        }
    }

    private void DrawFlash(SKCanvas canvas, float cx, float cy, float p)
    {
        var fadeOut = (1 - p) * (1 - p);
        fill.Color = Palette.Cream.WithAlpha(Byte(0.9f * fadeOut));
        canvas.DrawCircle(
            cx,
            cy,
            DotRadius * (0.45f + 0.75f * Easing.Evaluate(Ease.OutQuad, p)),
            fill
        );
    }

    private void DrawStars(SKCanvas canvas, float cx, float cy, float p)
    {
        var r = DotRadius;
        var travel = Easing.Evaluate(Ease.OutQuad, p);
        var grow =
            p < 0.2f ? Easing.Evaluate(Ease.OutBack, p / 0.2f) : 1 - 0.55f * (p - 0.2f) / 0.8f;
        var a = p < 0.65f ? 1 : 1 - (p - 0.65f) / 0.35f;
        for (var i = 0; i < StarCount; i++)
        {
            // Uneven angles and distances, so the stars scatter rather than march out as a wheel.
            var angle = 2 * MathF.PI * (i + 0.3f * (i % 3)) / StarCount - MathF.PI / 2;
            var distance = r * (0.7f + (1.05f + 0.25f * (i % 3)) * travel);
            var size = r * (i % 2 == 0 ? 0.26f : 0.19f) * grow;
            DrawStar(
                canvas,
                cx + MathF.Cos(angle) * distance,
                cy + MathF.Sin(angle) * distance,
                size,
                (i % 2 == 0 ? 160 : -120) * p,
                StarColors[i % StarColors.Length],
                a
            );
        }
    }

    private void DrawStar(
        SKCanvas canvas,
        float x,
        float y,
        float size,
        float degrees,
        SKColor color,
        float a
    )
    {
        if (size <= 0.5f || a <= 0)
            return;
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(size);
        // Drawn under the fill, so half of it shows as the edge.
        stroke.StrokeWidth = InkWidth * 1.2f / size;
        stroke.Color = Palette.Ink.WithAlpha(Byte(a));
        canvas.DrawPath(star, stroke);
        fill.Color = color.WithAlpha(Byte(a));
        canvas.DrawPath(star, fill);
        canvas.Restore();
    }

    private byte Byte(float a) => (byte)(255 * Math.Clamp(a, 0, 1) * alpha);

    /// <summary>A five-pointed star of radius 1 round the origin, one point up.</summary>
    private static SKPath StarPath()
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? 1 : StarInner;
            var angle = MathF.PI * i / 5 - MathF.PI / 2;
            var point = new SKPoint(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
            if (i == 0)
                builder.MoveTo(point);
            else
                builder.LineTo(point);
        }
        builder.Close();
        return builder.Detach();
    }

    protected override void OnDestroy()
    {
        fill.Dispose();
        stroke.Dispose();
        star.Dispose();
    }
}
