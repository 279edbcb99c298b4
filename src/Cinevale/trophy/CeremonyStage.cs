using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// The award ceremony's stage drawn over the whole screen: a night hall, the spotlight falling on the podium and the
/// red curtain, which parts as <see cref="Opening"/> goes from 0 (closed) to 1 (open).
/// </summary>
public sealed class CeremonyStage : Graphic
{
    /// <summary>Folds per half of the curtain.</summary>
    public const int Folds = 5;

    /// <summary>How much of its half each curtain still covers when fully open.</summary>
    public const float OpenCover = 0.18f;

    public static readonly SKColor Hall = new(0x1E, 0x12, 0x30);
    public static readonly SKColor Curtain = new(0xB8, 0x24, 0x3C);
    public static readonly SKColor CurtainFold = new(0x8A, 0x16, 0x2B);
    public static readonly SKColor Beam = new(0xFF, 0xE8, 0x9A, 0x55);
    public static readonly SKColor Podium = new(0x7A, 0x4B, 0xD6);

    private readonly SKPaint paint = new() { IsAntialias = true };
    private SKPath? beam;
    private SKRect beamFor;

    public float Opening { get; set; }

    /// <summary>How bright the spotlight burns, 0 to 1.</summary>
    public float Light { get; set; } = 1;

    public CeremonyStage() => RaycastTarget = false;

    public override void Draw(DrawContext context)
    {
        var canvas = context.Canvas;
        var r = context.LocalRect;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Hall;
        canvas.DrawRect(r, paint);
        if (Opening > 0)
            DrawPodium(canvas, r);
        DrawCurtain(canvas, r, left: true);
        DrawCurtain(canvas, r, left: false);
        // The spotlight falls over the closed curtain too, onto the envelope before it.
        DrawBeam(canvas, r);
        paint.Color = CurtainFold;
        canvas.DrawRect(new SKRect(r.Left, r.Top, r.Right, r.Top + r.Height * 0.06f), paint);
    }

    private void DrawBeam(SKCanvas canvas, SKRect r)
    {
        // The cone is shaped once per size, so a running ceremony draws without allocating.
        if (beam is null || beamFor != r)
        {
            beam?.Dispose();
            beamFor = r;
            var cx = r.MidX;
            using var builder = new SKPathBuilder();
            builder.MoveTo(cx - r.Width * 0.06f, r.Top);
            builder.LineTo(cx + r.Width * 0.06f, r.Top);
            builder.LineTo(cx + r.Width * 0.34f, r.Top + r.Height * 0.74f);
            builder.LineTo(cx - r.Width * 0.34f, r.Top + r.Height * 0.74f);
            builder.Close();
            beam = builder.Detach();
        }
        paint.Color = Beam.WithAlpha((byte)(Beam.Alpha * Math.Clamp(Light, 0, 1)));
        canvas.DrawPath(beam, paint);
    }

    private void DrawPodium(SKCanvas canvas, SKRect r)
    {
        var cx = r.MidX;
        var top = r.Top + r.Height * 0.70f;
        paint.Color = Palette.Ink;
        canvas.DrawOval(cx, top + 40, r.Width * 0.36f, 64, paint);
        paint.Color = Podium;
        canvas.DrawRoundRect(
            new SKRect(cx - r.Width * 0.22f, top - 10, cx + r.Width * 0.22f, top + 70),
            18,
            18,
            paint
        );
        paint.Color = Palette.Gold;
        canvas.DrawRoundRect(new SKRect(cx - 90, top + 14, cx + 90, top + 46), 10, 10, paint);
    }

    private void DrawCurtain(SKCanvas canvas, SKRect r, bool left)
    {
        var half = r.Width / 2;
        var cover = half * (1 - (1 - OpenCover) * Math.Clamp(Opening, 0, 1));
        var x0 = left ? r.Left : r.Right - cover;
        var fold = cover / Folds;
        for (var i = 0; i < Folds; i++)
        {
            paint.Color = i % 2 == 0 ? Curtain : CurtainFold;
            canvas.DrawRect(
                new SKRect(x0 + i * fold, r.Top, x0 + (i + 1) * fold + 1, r.Bottom),
                paint
            );
        }
    }

    protected override void OnDestroy()
    {
        paint.Dispose();
        beam?.Dispose();
    }
}
