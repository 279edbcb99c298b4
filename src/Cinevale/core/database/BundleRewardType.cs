namespace Cinevale;

/// <summary>What one place of a bundle offer grants.</summary>
public enum BundleRewardType
{
    LEGENDARY_BOOSTER = 0,
    GEMS = 1,
    NONE = 2,
}
