/*
 * Numbers the counters explicitly from 0 to 16, so reordering members changes no value; an unset
 * field reads as COIN.
 */
namespace Cinevale;

/// <summary>The counter that feeds an achievement.</summary>
public enum AchievementTypes
{
    COIN = 0,
    MOVIE = 1,
    MASTERPIECE = 2,
    PHENOMENAL = 3,
    SPECTACULAR = 4,
    TAP = 5,
    NEW_TALENT = 6,
    TRAINING_TALENT = 7,
    EVOLVE_TALENT = 8,
    SEASON_TVSHOW = 9,
    LOOTBOX_CLAIM = 10,
    BONUSCAR_CLAIM = 11,
    TROPHY = 12,
    PROMINENCE = 13,
    SKIP = 14,
    STORE = 15,
    LEVEL = 16,
}
