/*
 * Checks the ranges of the drone's settings in the first BonusCarModel row, and does nothing when
 * the table is empty. The checks are independent and each reports at most once, under one field
 * name even where it tests two.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>The drone's waits and boosts; a movie cut of 0 would finish the movie outright.</summary>
public sealed class BonusCarRule : IContentRule
{
    /// <summary>The drone takes this long to leave, so it cannot come back sooner.</summary>
    public const float ShortestWaitSeconds = 2;

    public void Check(CheckContext content)
    {
        if (content.First<BonusCarModel>() is not { } car)
            return;
        // Both bounds are inclusive, so a fixed wait of 2 to 2 passes. A maximum below the minimum
        // is also reported under bonusCarMin.
        if (car.bonusCarMin < ShortestWaitSeconds || car.bonusCarMax < car.bonusCarMin)
            content.Report<BonusCarModel>(
                0,
                "bonusCarMin",
                $"waits must satisfy {ShortestWaitSeconds} <= bonusCarMin <= bonusCarMax"
            );
        if (car.freeBonusChance is < 0 or > 100)
            content.Report<BonusCarModel>(0, "freeBonusChance", "a percentage: 0 to 100");
        // 1 is allowed, while 0 is not because it would finish the movie outright.
        if (car.videoCutMovieBonus is <= 0 or > 1)
            content.Report<BonusCarModel>(
                0,
                "videoCutMovieBonus",
                "a fraction above 0 and at most 1"
            );
        if (car.showProductionBonus <= 1)
            content.Report<BonusCarModel>(0, "showProductionBonus", "a speed factor above 1");
        if (car.freeTapBonusSecond <= 0 || car.showProductionSecond <= 0)
            content.Report<BonusCarModel>(
                0,
                "freeTapBonusSecond",
                "both boosts must last some seconds"
            );
        // Shares the limit of the director rewards, since the reward hub ignores a gem reward of
        // exactly 1.
        if (car.freeGemBonus < DirectorRewardRule.SmallestGemReward)
            content.Report<BonusCarModel>(
                0,
                "freeGemBonus",
                $"at least {DirectorRewardRule.SmallestGemReward} gems"
            );
    }
}
