using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// The spotlight's cone from the top of the stage onto the podium, laid over the curtain so that it falls on the
/// envelope before the curtain opens; its brightness is the stage's <see cref="CeremonyStage.Light"/>.
/// </summary>
public sealed class CeremonyBeam(CeremonyStage stage) : Graphic
{
    public static readonly SKColor Beam = new(0xFF, 0xE8, 0x9A, 0x55);

    private readonly SKPaint paint = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private SKPath? beam;
    private SKRect beamFor;

    public override void Draw(DrawContext context)
    {
        var r = context.LocalRect;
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
        paint.Color = Beam.WithAlpha((byte)(Beam.Alpha * Math.Clamp(stage.Light, 0, 1)));
        context.Canvas.DrawPath(beam, paint);
    }

    protected override void OnDestroy()
    {
        paint.Dispose();
        beam?.Dispose();
    }
}
