using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>Colour filters for tinted and greyed pictures.</summary>
public static class Tints
{
    // Rec. 601 luma weights: how bright each channel looks.
    private const float RedWeight = 0.299f;
    private const float GreenWeight = 0.587f;
    private const float BlueWeight = 0.114f;

    /// <summary>The grey of the same brightness.</summary>
    public static SKColor Desaturate(SKColor color)
    {
        var luma = (byte)
            Math.Clamp(
                RedWeight * color.Red + GreenWeight * color.Green + BlueWeight * color.Blue,
                0,
                255
            );
        return new SKColor(luma, luma, luma, color.Alpha);
    }

    /// <summary>Multiplies by the tint's colour, after taking the colour out first when <paramref name="grey"/>.</summary>
    public static SKColorFilter Filter(SKColor tint, bool grey)
    {
        var r = tint.Red / 255f;
        var g = tint.Green / 255f;
        var b = tint.Blue / 255f;
        float[] matrix = grey
            ?
            [
                r * RedWeight,
                r * GreenWeight,
                r * BlueWeight,
                0,
                0,
                g * RedWeight,
                g * GreenWeight,
                g * BlueWeight,
                0,
                0,
                b * RedWeight,
                b * GreenWeight,
                b * BlueWeight,
                0,
                0,
                0,
                0,
                0,
                1,
                0,
            ]
            : [r, 0, 0, 0, 0, 0, g, 0, 0, 0, 0, 0, b, 0, 0, 0, 0, 0, 1, 0];
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
