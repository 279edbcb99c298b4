/*
 * Checks the real-money item table in two passes. The first counts the TAP items of each special
 * tap kind over the whole table, so its reports carry no row index. The second looks at each row
 * by its reward type: golden taps need a chance and a payout, gem packs and mentors must stay off
 * the tap kinds, and gem packs must reach the smallest gem reward. Mentor rows go on to
 * CheckMentor, which tests what their claim pays.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>Real-money items: one special tap per kind, gem packs and mentors outside the tap kinds, paying mentors.</summary>
public sealed class IAPRule : IContentRule
{
    /// <summary>A coin mentor's claim is stated in whole hours of income.</summary>
    public const int SecondsPerHour = 3600;

    private static readonly StoreTypes[] Taps =
    [
        StoreTypes.SPECIAL_TAP_0,
        StoreTypes.SPECIAL_TAP_1,
        StoreTypes.SPECIAL_TAP_2,
        StoreTypes.SPECIAL_TAP_3,
    ];

    public void Check(CheckContext content)
    {
        var rows = content.Rows<IAPModel>();
        foreach (var tap in Taps)
        {
            // Both the kind and the TAP reward type must match, so a gem pack that wrongly uses a
            // tap kind does not count here; the row pass reports it instead.
            var count = rows.Count(r => r.storeType == tap && r.rewardType == RewardTypes.TAP);
            if (count != 1)
                content.Report<IAPModel>(
                    null,
                    "storeType",
                    $"needs exactly one TAP item of kind {tap}, not {count}"
                );
        }
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // SPECIAL_TAP_0 is exempt: only the other three kinds are held to a chance and a
            // payout above 0.
            if (row.rewardType == RewardTypes.TAP && row.storeType != StoreTypes.SPECIAL_TAP_0)
            {
                if (row.chance <= 0)
                    content.Report<IAPModel>(i, "chance", "a golden tap needs a chance in percent");
                if (row.rewardBase <= 0)
                    content.Report<IAPModel>(
                        i,
                        "rewardBase",
                        "a golden tap pays seconds of income"
                    );
            }
            if (
                row.rewardType is RewardTypes.GEMS or RewardTypes.MENTOR
                && Taps.Contains(row.storeType)
            )
                content.Report<IAPModel>(
                    i,
                    "storeType",
                    "only special taps use the tap kinds; write NONE"
                );
            // Base and bonus are added first, so a pack with a small base passes if its bonus
            // lifts the sum to the minimum.
            if (
                row.rewardType == RewardTypes.GEMS
                && row.rewardBase + row.rewardBonus < DirectorRewardRule.SmallestGemReward
            )
                content.Report<IAPModel>(
                    i,
                    "rewardBase",
                    $"a gem pack grants at least {DirectorRewardRule.SmallestGemReward}"
                );
            if (row.rewardType == RewardTypes.MENTOR)
                CheckMentor(content, i, row);
        }
    }

    private static void CheckMentor(CheckContext content, int i, IAPModel row)
    {
        if (row.claimType is not (RewardTypes.COIN or RewardTypes.GEMS or RewardTypes.POINT))
            content.Report<IAPModel>(i, "claimType", "a mentor's claim pays COIN, GEMS or POINT");
        if (
            row.claimType == RewardTypes.GEMS
            && row.rewardBase < DirectorRewardRule.SmallestGemReward
        )
            content.Report<IAPModel>(
                i,
                "rewardBase",
                $"a gem mentor pays at least {DirectorRewardRule.SmallestGemReward}"
            );
        // The remainder test enforces whole hours: 7200 passes, while 5400 leaves 1800 and is
        // reported. A wrong claim type is reported here under rewardBase as well, and one outside
        // the three allowed types also gets the claimType report above.
        if (
            row.G2U_ID == "mentor_00"
            && (
                row.claimType != RewardTypes.COIN
                || row.rewardBase <= 0
                || row.rewardBase % SecondsPerHour != 0
            )
        )
            content.Report<IAPModel>(
                i,
                "rewardBase",
                "mentor_00 is the coin mentor: a whole number of hours of income"
            );
    }
}
