/*
 * Checks each store row by its type: whether the store sells it, and then either its payout or its
 * price. Name and countdown checks follow for the same row, so one row can collect several
 * reports.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>The store building sells coin packs, social follows and the booster box, all for gems.</summary>
public sealed class ShopRule : IContentRule
{
    private static readonly StoreTypes[] Sold =
    [
        StoreTypes.COIN_FROM_GEM_0,
        StoreTypes.COIN_FROM_GEM_1,
        StoreTypes.COIN_FROM_GEM_2,
        StoreTypes.GEM_FACEBOOK,
        StoreTypes.GEM_INSTAGRAM,
        StoreTypes.GEM_TWITTER,
        StoreTypes.BOOSTER,
    ];

    /// <summary>
    /// These types also stand in Sold; a type listed only here would be reported as not sold.
    /// </summary>
    private static readonly StoreTypes[] Social =
    [
        StoreTypes.GEM_FACEBOOK,
        StoreTypes.GEM_INSTAGRAM,
        StoreTypes.GEM_TWITTER,
    ];

    public void Check(CheckContext content)
    {
        var rows = content.Rows<StoreModel>();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // An unsold type does not end the row's checks; its price and name are still tested.
            if (!Sold.Contains(row.storeType))
                content.Report<StoreModel>(
                    i,
                    "storeType",
                    $"the store does not sell {row.storeType}"
                );
            // A follow pays gems out, so its itemNumber is judged and its gemPrice is not looked
            // at.
            if (Social.Contains(row.storeType))
            {
                if (row.itemNumber < DirectorRewardRule.SmallestGemReward)
                    content.Report<StoreModel>(
                        i,
                        "itemNumber",
                        $"a follow pays at least {DirectorRewardRule.SmallestGemReward} gems"
                    );
            }
            else if (row.gemPrice <= 0)
                content.Report<StoreModel>(i, "gemPrice", "must be above 0");
            if (string.IsNullOrWhiteSpace(row.itemName))
                content.Report<StoreModel>(i, "itemName", "analytics reports the item by it");
            // Found by id and not by position, so the row may stand anywhere in the table.
            if (row.G2U_ID == "store_00" && row.itemNumber <= 0)
                content.Report<StoreModel>(
                    i,
                    "itemNumber",
                    "store_00 sets the store circle's countdown: above 0"
                );
        }
    }
}
