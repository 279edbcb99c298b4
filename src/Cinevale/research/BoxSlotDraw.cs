namespace Cinevale;

/// <summary>One card of a box as drawn: its rarity and the table booster, at level 1.</summary>
public readonly record struct BoxSlotDraw(RarityType Rarity, BoosterModel Booster);
