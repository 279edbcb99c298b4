/*
 * Holds the fixed palette of opaque colours from which the looks of talents and mentors are put
 * together, four to a look. An entry is shared by many looks, so changing one recolours them all.
 */
using SkiaSharp;

namespace Cinevale;

/// <summary>The cloth colours of the academy's figures, mixed from the game's palette.</summary>
public static class FigureColors
{
    public static readonly SKColor Blue = new(0x4A, 0x90, 0xE3);
    public static readonly SKColor Sky = new(0x38, 0xC6, 0xF4);
    public static readonly SKColor Green = new(0x4C, 0xC9, 0x6F);
    public static readonly SKColor Olive = new(0x8C, 0x9A, 0x45);
    public static readonly SKColor Pink = new(0xFF, 0x6F, 0xB5);
    public static readonly SKColor Violet = new(0x7A, 0x4B, 0xD6);
    public static readonly SKColor Orange = new(0xFF, 0xB0, 0x2E);
    public static readonly SKColor Teal = new(0x2F, 0xB8, 0xAC);
    public static readonly SKColor Red = new(0xE8, 0x48, 0x4E);
    public static readonly SKColor Maroon = new(0x8E, 0x2C, 0x48);
    public static readonly SKColor Gold = new(0xFF, 0xD2, 0x41);
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE5);
    /// <summary>
    /// A faintly violet off-white (244, 241, 250), not pure white.
    /// </summary>
    public static readonly SKColor White = new(0xF4, 0xF1, 0xFA);
    public static readonly SKColor Night = new(0x3A, 0x2A, 0x5C);
    public static readonly SKColor Denim = new(0x3C, 0x5A, 0x9E);
    public static readonly SKColor Brown = new(0x8A, 0x5A, 0x3E);
    /// <summary>
    /// A dark violet (46, 36, 58) rather than true black; Night is the lighter and bluer of the
    /// two.
    /// </summary>
    public static readonly SKColor Black = new(0x2E, 0x24, 0x3A);
}
