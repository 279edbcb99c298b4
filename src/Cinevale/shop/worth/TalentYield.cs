namespace Cinevale;

/// <summary>
/// A hired academy slot as the worth sees it: its position in the slot list (empty slots count too), its class, its
/// level, the multiplier of its evolution tier and its own milestone perks.
/// </summary>
public readonly record struct TalentYield(
    int Position,
    string ClassId,
    int Level,
    int TierMultiplier,
    IReadOnlyList<PerkModel> OwnPerks
);
