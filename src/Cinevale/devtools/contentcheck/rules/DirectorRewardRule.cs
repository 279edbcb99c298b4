/*
 * Checks that the reward type and amount of each director row give the player something on a
 * level-up. The switch sorts rows by reward type, and its guards let a row through when the amount
 * is large enough. SmallestGemReward is also the gem limit for BonusCarRule and BundleRule, so
 * changing it moves all three checks.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>Level-up rewards that pay: perk factors above 1, currency amounts the reward hub does not drop.</summary>
public sealed class DirectorRewardRule : IContentRule
{
    /// <summary>The reward hub ignores a gem reward of exactly 1.</summary>
    public const int SmallestGemReward = 2;

    public void Check(CheckContext content)
    {
        var rows = content.Rows<DirectorLevelModel>();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // There is no default case: types not named here, such as NONE, pass without a check,
            // and so does a gem row of 2 or more, because its guard is false.
            switch (row.RewardType)
            {
                // An amount of exactly 1 is reported, since multiplying by 1 changes nothing. Both
                // tests run, so one row can get two reports.
                case RewardTypes.TAP or RewardTypes.PROMINENCE:
                    if (row.amount <= 1)
                        content.Report<DirectorLevelModel>(
                            i,
                            "amount",
                            "a perk reward is a factor above 1"
                        );
                    if (row.UnlockType == UnlockTypes.DECOR)
                        content.Report<DirectorLevelModel>(
                            i,
                            "UnlockType",
                            "a perk row cannot be DECOR: its prop skin would advance twice"
                        );
                    break;
                // No guard here: the type itself is the mistake, whatever the amount.
                case RewardTypes.POINT or RewardTypes.MENTOR:
                    content.Report<DirectorLevelModel>(
                        i,
                        "RewardType",
                        $"{row.RewardType} pays nothing on a level-up; use starReward for stars"
                    );
                    break;
                case RewardTypes.GEMS when row.amount < SmallestGemReward:
                    content.Report<DirectorLevelModel>(
                        i,
                        "amount",
                        $"a gem reward must be at least {SmallestGemReward}"
                    );
                    break;
                // The guard covers both types, because 'or' joins them into one pattern before
                // 'when' applies. Unlike gems, an amount of 1 passes.
                case RewardTypes.COIN or RewardTypes.TICKET when row.amount <= 0:
                    content.Report<DirectorLevelModel>(
                        i,
                        "amount",
                        "a currency reward must pay something"
                    );
                    break;
            }
        }
    }
}
