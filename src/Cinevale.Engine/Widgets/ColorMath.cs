using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>Colour blends used by the controls' looks.</summary>
public static class ColorMath
{
    /// <summary>Moves each channel the given share (0 to 1) of the way to white; alpha is kept.</summary>
    public static SKColor Lighten(SKColor color, float amount)
    {
        var t = Math.Clamp(amount, 0f, 1f);
        return new SKColor(
            Towards(color.Red, 255, t),
            Towards(color.Green, 255, t),
            Towards(color.Blue, 255, t),
            color.Alpha
        );
    }

    /// <summary>Channel by channel product, as a tint works.</summary>
    public static SKColor Multiply(SKColor a, SKColor b) =>
        new(
            (byte)(a.Red * b.Red / 255),
            (byte)(a.Green * b.Green / 255),
            (byte)(a.Blue * b.Blue / 255),
            (byte)(a.Alpha * b.Alpha / 255)
        );

    private static byte Towards(byte from, byte to, float t) =>
        (byte)MathF.Round(from + (to - from) * t);
}
