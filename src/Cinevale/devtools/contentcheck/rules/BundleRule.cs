/*
 * Checks the bundle table, whose rows have fixed roles: row 0 is the offer with its id, duration
 * and discount, and row 1 is the product sold at that discount. The offer fields are tested on row
 * 0 only, the grants on each row. Row 0 then serves as the model that later rows must match.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>The bundle: the offer in row 0 and its discounted product in row 1, with the same grants.</summary>
public sealed class BundleRule : IContentRule
{
    public void Check(CheckContext content)
    {
        var rows = content.Rows<BundleModel>();
        // A wrong row count is reported, but the rows that exist are still checked; only an empty
        // table ends here, because the next checks read row 0.
        if (rows.Count != 2)
        {
            content.Report<BundleModel>(
                null,
                null,
                $"needs exactly 2 rows, the offer and its discounted product, not {rows.Count}"
            );
            if (rows.Count == 0)
                return;
        }
        if (rows[0].G2U_ID != "pack_00")
            content.Report<BundleModel>(0, "G2U_ID", "row 0 is the offer pack_00");
        if (rows[0].timeDiscount <= 0)
            content.Report<BundleModel>(0, "timeDiscount", "the offer must last some seconds");
        // 0 means no discount and passes; 1 would take off the whole price and is reported.
        if (rows[0].priceDiscount is < 0 or >= 1)
            content.Report<BundleModel>(0, "priceDiscount", "a fraction from 0 up to 1");
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row._rewards.Count < 2)
                content.Report<BundleModel>(i, "_rewards", "needs at least 2 grants");
            if (row.rewardsAmount.Count != row._rewards.Count)
                content.Report<BundleModel>(i, "rewardsAmount", "needs one amount per grant");
            if (row.rewards.Count(r => r == BundleRewardType.LEGENDARY_BOOSTER) > 1)
                content.Report<BundleModel>(
                    i,
                    "_rewards",
                    "at most one LEGENDARY_BOOSTER: a second box replaces the first"
                );
            // The shorter length bounds the loop, so a missing amount, already reported above,
            // cannot cause an index error here.
            for (var k = 0; k < Math.Min(row.rewards.Count, row.rewardsAmount.Count); k++)
                if (
                    row.rewards[k] == BundleRewardType.GEMS
                    && row.rewardsAmount[k] < DirectorRewardRule.SmallestGemReward
                )
                    content.Report<BundleModel>(
                        i,
                        $"rewardsAmount[{k}]",
                        $"gems of at least {DirectorRewardRule.SmallestGemReward}"
                    );
            // Order counts: the same grants listed in another order are reported. Row 0 is
            // skipped, as it would only be compared with itself.
            if (i > 0 && !row._rewards.SequenceEqual(rows[0]._rewards))
                content.Report<BundleModel>(i, "_rewards", "must grant what row 0 grants");
        }
    }
}
