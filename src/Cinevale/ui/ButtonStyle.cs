using SkiaSharp;

namespace Cinevale.Ui;

/// <summary>The colours of a button: its face, the darker edge it sinks into, and its label.</summary>
public sealed record ButtonStyle(SKColor Face, SKColor Edge, SKColor Label, bool OutlinedLabel)
{
    public static ButtonStyle Of(SKColor face) =>
        new(face, Palette.Shade(face), Palette.White, true);

    public static readonly ButtonStyle Primary = Of(Palette.Green);
    public static readonly ButtonStyle Gem = Of(Palette.Blue);
    public static readonly ButtonStyle Video = Of(Palette.Orange);
    public static readonly ButtonStyle Coin = Of(Palette.Gold) with
    {
        Edge = new SKColor(0xE0, 0x96, 0x1F),
    };
    public static readonly ButtonStyle Danger = Of(Palette.Red);
    public static readonly ButtonStyle Quiet = new(
        Palette.Cream,
        new SKColor(0xD9, 0xC6, 0xAC),
        Palette.Ink,
        false
    );
    public static readonly ButtonStyle Round = Quiet;

    /// <summary>What a button looks like when it cannot be used or afforded.</summary>
    public static readonly ButtonStyle Unavailable = new(
        Palette.Grey,
        new SKColor(0x8E, 0x87, 0x9C),
        Palette.White,
        true
    );
}
