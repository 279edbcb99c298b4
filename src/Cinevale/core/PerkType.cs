namespace Cinevale;

/// <summary>What a perk multiplies; the number is what a table's number means.</summary>
public enum PerkType
{
    TV_YIELD = 0,
    TV_TIME = 1,
    TV_COST = 2,
    TALENT_YIELD = 3,
    TALENT_COST = 4,
    GENRE_MULT = 5,
    TAP_EFF = 6,
    ALL_INCOME = 7,
    GOLDEN_TICKET = 8,
    NONE = 9,
    FINGER_OF_GOLD = 10,
    EVO = 11,
    PERKS_MULTIPLIER = 12,
}
