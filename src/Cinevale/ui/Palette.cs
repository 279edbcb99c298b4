using SkiaSharp;

namespace Cinevale.Ui;

/// <summary>The game's colours. Each hue has one job, so a player learns what a colour means.</summary>
public static class Palette
{
    public static readonly SKColor Ink = new(0x2B, 0x1B, 0x3D);
    public static readonly SKColor Night = new(0x3A, 0x2A, 0x5C);
    public static readonly SKColor Violet = new(0x7A, 0x4B, 0xD6);
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE5);
    public static readonly SKColor Paper = new(0xF3, 0xE6, 0xD3);
    public static readonly SKColor Muted = new(0x75, 0x68, 0x8C);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);

    /// <summary>The white of a list card, warmed a touch so it sits on paper.</summary>
    public static readonly SKColor Card = new(0xFF, 0xFD, 0xF7);

    /// <summary>Goes ahead.</summary>
    public static readonly SKColor Green = new(0x4C, 0xC9, 0x6F);

    /// <summary>Costs gems.</summary>
    public static readonly SKColor Blue = new(0x38, 0xC6, 0xF4);

    /// <summary>Plays a video.</summary>
    public static readonly SKColor Orange = new(0xFF, 0xB0, 0x2E);

    /// <summary>Coins.</summary>
    public static readonly SKColor Gold = new(0xFF, 0xD2, 0x3F);

    /// <summary>Star points.</summary>
    public static readonly SKColor Pink = new(0xFF, 0x6F, 0xB5);

    /// <summary>Asks for attention.</summary>
    public static readonly SKColor Red = new(0xE8, 0x48, 0x4F);

    /// <summary>What cannot be used or afforded.</summary>
    public static readonly SKColor Grey = new(0xB4, 0xAE, 0xBF);

    /// <summary>The dimming behind a popup.</summary>
    public static readonly SKColor Dim = new(0x2B, 0x1B, 0x3D, 0xA0);

    /// <summary>The tint that greys a picture: its light parts turn to <see cref="Grey"/>.</summary>
    public static readonly SKColor GreyTint = new(0xC8, 0xC4, 0xCE);

    /// <summary>Share of a colour's brightness kept in its shaded edge.</summary>
    public const float ShadeKeeps = 0.72f;

    /// <summary>The darker edge a face sits on.</summary>
    public static SKColor Shade(SKColor color) => Scale(color, ShadeKeeps);

    /// <summary>A colour scaled towards black; alpha is kept.</summary>
    public static SKColor Scale(SKColor color, float keep) =>
        new(
            (byte)MathF.Round(color.Red * keep),
            (byte)MathF.Round(color.Green * keep),
            (byte)MathF.Round(color.Blue * keep),
            color.Alpha
        );

    /// <summary>The colour as grey of equal lightness, pulled towards the palette's grey.</summary>
    public static SKColor Greyed(SKColor color)
    {
        var luma = (0.299f * color.Red + 0.587f * color.Green + 0.114f * color.Blue) / 255f;
        var mixed = float.Lerp(luma, Grey.Red / 255f, 0.5f);
        var value = (byte)MathF.Round(mixed * 255);
        return new SKColor(value, (byte)MathF.Round(value * 0.97f), value, color.Alpha);
    }
}
