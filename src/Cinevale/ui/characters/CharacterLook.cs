using SkiaSharp;

namespace Cinevale.Ui.Characters;

/// <summary>Everything that tells one figure from another. Shades and highlights follow the chosen colours.</summary>
public sealed record CharacterLook(
    HairStyle Hair,
    SKColor HairColor,
    Costume Costume,
    CostumeColors Colors,
    Prop Prop,
    SKColor Skin,
    Headwear Hat = Headwear.None,
    Expression Face = Expression.Smile
);
