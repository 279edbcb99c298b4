using SkiaSharp;

namespace Cinevale;

/// <summary>One colour per rarity, indexed by its number; every booster screen tints with these.</summary>
public static class RarityColors
{
    public static readonly SKColor Common = new(0x8F, 0xA3, 0xB8);
    public static readonly SKColor Rare = new(0x38, 0x9B, 0xF4);
    public static readonly SKColor Epic = new(0xA8, 0x5C, 0xE8);
    public static readonly SKColor Legendary = new(0xFF, 0xA8, 0x1F);

    public static readonly SKColor[] All = [Common, Rare, Epic, Legendary];

    public static SKColor Of(RarityType rarity) =>
        (int)rarity >= 0 && (int)rarity < All.Length ? All[(int)rarity] : Common;
}
