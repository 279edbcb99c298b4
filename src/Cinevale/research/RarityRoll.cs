namespace Cinevale;

/// <summary>
/// The rarity of one draw from a roll of 0 to 99: the rarest class whose threshold reaches the roll wins, so a
/// threshold of 0 still wins one roll in a hundred and only a negative one never does.
/// </summary>
public static class RarityRoll
{
    /// <summary>Rolls are whole numbers from 0 to this bound, exclusive.</summary>
    public const int RollCount = 100;

    /// <summary>The rarity of roll <paramref name="d"/>; a class whose flag is off is passed over.</summary>
    public static RarityType Of(LootboxModel box, int d, RarityFlags allowed)
    {
        if (allowed.Legendary && box.legendaryRarity >= d)
            return RarityType.LEGENDARY;
        if (allowed.Epic && box.epicRarity >= d)
            return RarityType.EPIC;
        if (allowed.Rare && box.rareRarity >= d)
            return RarityType.RARE;
        return RarityType.COMMON;
    }

    /// <summary>
    /// Whether the draw looks among the discovered classes: always, unless the roll <paramref name="l"/> is at most
    /// 100 - <paramref name="discoveryRarity"/> and some class is still undiscovered.
    /// </summary>
    public static bool SeeksDiscovered(int l, int discoveryRarity, bool everyClassDiscovered) =>
        l > RollCount - discoveryRarity || everyClassDiscovered;
}
