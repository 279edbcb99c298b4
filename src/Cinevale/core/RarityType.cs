namespace Cinevale;

/// <summary>Rarity class in which a booster can be drawn.</summary>
public enum RarityType
{
    COMMON = 0,
    RARE = 1,
    EPIC = 2,
    LEGENDARY = 3,
}
