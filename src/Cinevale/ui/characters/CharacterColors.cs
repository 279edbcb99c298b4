/*
 * Names shared, fixed colours for drawn characters; the three-byte constructor makes each fully
 * opaque, and they are static readonly because C# allows no const of a struct such as SKColor.
 */
using SkiaSharp;

namespace Cinevale.Ui.Characters;

/// <summary>Skin tones and hair colours that sit well with the palette.</summary>
public static class CharacterColors
{
    /// <summary>
    /// The skin tones run from lightest to darkest, with red, green and blue all falling at each
    /// step.
    /// </summary>
    public static readonly SKColor SkinFair = new(0xFB, 0xDB, 0xC0);
    public static readonly SKColor SkinLight = new(0xF6, 0xC9, 0xA1);
    public static readonly SKColor SkinTan = new(0xE2, 0xA8, 0x76);
    public static readonly SKColor SkinBrown = new(0xB9, 0x78, 0x4C);
    public static readonly SKColor SkinDeep = new(0x8A, 0x55, 0x36);

    public static readonly SKColor HairBrown = new(0x7A, 0x4A, 0x2F);
    /// <summary>
    /// A very dark violet, not pure black: blue (0x3E) is its strongest channel.
    /// </summary>
    public static readonly SKColor HairBlack = new(0x33, 0x26, 0x3E);
    public static readonly SKColor HairBlonde = new(0xF4, 0xC4, 0x4E);
    public static readonly SKColor HairGinger = new(0xD8, 0x6A, 0x2A);
    public static readonly SKColor HairSilver = new(0xC4, 0xBE, 0xCF);
    public static readonly SKColor HairPink = new(0xFF, 0x8F, 0xC6);
    public static readonly SKColor HairBlue = new(0x4F, 0x7E, 0xDB);

    /// <summary>The dark violet of most trousers.</summary>
    public static readonly SKColor Trousers = new(0x3A, 0x2A, 0x5C);
}
