/*
 * Numbers store items explicitly; an unset value means FINISH_MOVIE, not NONE (13), and
 * COIN_FROM_GEM values (2, 7, 8) aren't contiguous.
 */
namespace Cinevale;

/// <summary>What a store or real-money item is.</summary>
public enum StoreTypes
{
    FINISH_MOVIE = 0,
    COIN_FROM_VIDEO_ADS = 1,
    COIN_FROM_GEM_0 = 2,
    SPECIAL_TAP_0 = 3,
    SPECIAL_TAP_1 = 4,
    SPECIAL_TAP_2 = 5,
    SPECIAL_TAP_3 = 6,
    COIN_FROM_GEM_1 = 7,
    COIN_FROM_GEM_2 = 8,
    GEM_FACEBOOK = 9,
    GEM_INSTAGRAM = 10,
    GEM_TWITTER = 11,
    BOOSTER = 12,
    NONE = 13,
}
