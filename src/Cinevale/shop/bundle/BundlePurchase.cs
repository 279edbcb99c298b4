/*
 * Start sends the purchase request with a callback, and Grant, run from that callback, ends the
 * offer and pays out the row. The row is picked once in Start, so a discount that runs out during
 * the payment changes neither the price nor the pack.
 */
using Cinevale.Engine;

namespace Cinevale;

/// <summary>Buys the bundle with real money and, once bought, grants every place of the row shown.</summary>
public static class BundlePurchase
{
    public const string GemItemId = "Bundle_Gem";

    public static void Start(Runtime runtime, Bundle bundle)
    {
        var row = bundle.Shown;
        RealMoneyPurchase.Start(
            runtime,
            new PurchaseRequest(
                row.G2U_ID,
                "Bundle Name/" + bundle.regular.G2U_ID,
                row.priceDollar,
                false
            ),
            () => Grant(runtime, bundle, row)
        );
    }

    public static void Grant(Runtime runtime, Bundle bundle, BundleModel row)
    {
        // A repeated callback for the same offer stops here. BuyBundle below sets and saves this
        // flag before any reward goes out, so the rewards are paid once.
        if (bundle.bought.Value)
            return;
        AchievementPresenter.Instance?.AddPoint(AchievementTypes.STORE, 1);
        bundle.BuyBundle();
        AnalyticsManager.SendCustomEvent("BUTTON:BUNDLE:BUNDLE_BOUGHT");
        var store = StoreTablePresenter.Instance;
        for (var i = 0; i < row.rewards.Count; i++)
        {
            var amount = i < row.rewardsAmount.Count ? row.rewardsAmount[i] : 0;
            // A booster invokes the lootbox once whatever its amount; a kind without a case, such
            // as NONE, grants nothing.
            switch (row.rewards[i])
            {
                case BundleRewardType.LEGENDARY_BOOSTER:
                    store?.Lootbox?.Invoke(true);
                    break;
                case BundleRewardType.GEMS:
                    // The start point follows the menu strip, and a missing FSM counts as closed.
                    BonusPresenter.Instance?.AppearBonusGem_store(
                        amount,
                        GemItemId,
                        FSM.Instance?.isMenuSection.Value == true
                            ? StoreItem.GemStartStripOpen
                            : StoreItem.GemStartStripClosed,
                        ItemTypes.STORE
                    );
                    break;
            }
        }
        store?.Changed();
    }
}
