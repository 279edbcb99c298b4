using SkiaSharp;

namespace Cinevale.Ui.Characters;

/// <summary>
/// A colour the parts are drawn in to be replaced: its base and the shades and highlights the artist mixed from it.
/// </summary>
public sealed record StandInColor(SKColor Base, params SKColor[] Variants)
{
    public static readonly StandInColor Skin = new(
        new(0xF6, 0xC9, 0xA1),
        new SKColor(0xE3, 0xA9, 0x7F)
    );
    public static readonly StandInColor Hair = new(
        new(0x7A, 0x4A, 0x2F),
        new SKColor(0xA0, 0x71, 0x4E),
        new SKColor(0x5A, 0x34, 0x20)
    );
    public static readonly StandInColor Main = new(
        new(0x4A, 0x90, 0xE3),
        new SKColor(0x3A, 0x72, 0xB9),
        new SKColor(0x8C, 0xB8, 0xEF)
    );
    public static readonly StandInColor Trim = new(
        new(0xFF, 0xD2, 0x41),
        new SKColor(0xD9, 0xA9, 0x2B)
    );
    public static readonly StandInColor Accent = new(
        new(0xE8, 0x48, 0x4E),
        new SKColor(0xBF, 0x35, 0x41)
    );
    public static readonly StandInColor Legs = new(new SKColor(0x4A, 0x3A, 0x6B));

    /// <summary>
    /// The variant for a new base, keeping the artist's relation channel by channel: a shade keeps the same share
    /// of each channel, a highlight goes the same share of the way to white. The stand-in base gives the variant back.
    /// </summary>
    public static SKColor Derive(SKColor standIn, SKColor variant, SKColor chosen) =>
        new(
            Channel(standIn.Red, variant.Red, chosen.Red),
            Channel(standIn.Green, variant.Green, chosen.Green),
            Channel(standIn.Blue, variant.Blue, chosen.Blue),
            chosen.Alpha
        );

    private static byte Channel(byte standIn, byte variant, byte chosen)
    {
        if (variant <= standIn)
            return standIn == 0 ? chosen : (byte)MathF.Round(chosen * (float)variant / standIn);
        var towardsWhite = (float)(variant - standIn) / (255 - standIn);
        return (byte)MathF.Round(chosen + (255 - chosen) * towardsWhite);
    }
}
