namespace Cinevale;

/// <summary>
/// What shapes the draws of one box: the lesson's box (its first card of a discovered class), the bundle's box
/// (fixed rarities) and the first box the player ever opens (an epic second card).
/// </summary>
public readonly record struct BoxRules(bool Tutorial, bool Store, bool FirstBox);
