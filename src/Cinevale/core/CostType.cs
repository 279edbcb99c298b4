namespace Cinevale;

/// <summary>The currency of a price; only golden tickets, coins, gems and star points are balances of the player.</summary>
public enum CostType
{
    GOLDEN_TICKET = 0,
    COIN = 1,
    GEM = 2,
    VIDEO_ADS = 3,
    IAP = 4,
    LIKE_SOCIAL_MEDIA = 5,
    STARPOINT = 6,
}
