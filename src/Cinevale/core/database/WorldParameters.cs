/*
 * Holds shared balance figures as init-only properties, so a row is fixed once built and a changed
 * figure means a new copy made using a with expression.
 */
namespace Cinevale;

/// <summary>The world's parameters: one row of economy and timing figures that many features share.</summary>
public sealed record WorldParameters
{
    public double primaryStatEvo { get; init; }

    public double secondaryStatEvo { get; init; }

    public double primaryStatEvoSingle { get; init; }

    public int maxTrophy { get; init; }

    public int maxTalent { get; init; }

    /// <summary>
    /// A figure the row leaves unset reads as zero, not one, so a product using an unset multiplier
    /// comes out as zero.
    /// </summary>
    public double evoCostMultiplier { get; init; }

    public double tvShowSeasonMultiplier { get; init; }

    public double directorLvExponent { get; init; }

    public double worthCoinsMultiplier { get; init; }

    public int offlineCoinsMaxSecond { get; init; }

    public int baseCoins { get; init; }

    public int rateUsMultiplier { get; init; }

    public int gemsMaxCut { get; init; }

    public int gemsDivider { get; init; }

    public double tutorialBonus { get; init; }

    public double tutorialEvolveBonus { get; init; }

    public float MentorClaim { get; init; }

    public float MentorExpiry { get; init; }

    public double rebirthStarReward { get; init; }

    /// <summary>
    /// Starts as an empty list, not null. Record equality compares this list by reference, so two
    /// rows holding separate lists of equal numbers count as different.
    /// </summary>
    public IReadOnlyList<int> achievementRewards { get; init; } = [];

    public double tutorialTvShowBonus { get; init; }

    public int videoAdsCutTime { get; init; }

    public double trophyStarReward { get; init; }

    public int openStudioTutorial { get; init; }

    public int compensationReward { get; init; }

    public float droneDissapearDelay { get; init; }
}
