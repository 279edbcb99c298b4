namespace Cinevale;

/// <summary>What of the academy row a swapped line lifts above the dim.</summary>
public enum MaskingTalent
{
    UPGRADE = 0,
    BUTTON = 1,
    EVOLEVEL = 2,
    COST = 3,
    INCOME = 4,
    NONE = 5,
}
