using System.Numerics;

namespace Cinevale;

/// <summary>What a mentor's gift is worth, and its payment through the reward hub.</summary>
public static class MentorReward
{
    /// <summary>The gift's amount now: for a coin mentor, the store's worth of its seconds of income at this moment.</summary>
    public static double Amount(IAPModel row) =>
        row.claimType == RewardTypes.COIN
            ? StoreTablePresenter.GetWorthCoin(row.rewardBase)
            : row.rewardBase;

    /// <summary>Pays the gift, naming the store item as its source; a kind of gift the hub does not know pays nothing.</summary>
    public static void Pay(IAPModel row, Vector2 from)
    {
        if (BonusPresenter.Instance is not { } hub)
            return;
        switch (row.claimType)
        {
            case RewardTypes.COIN:
                hub.AppearBonus_RainingCoin(Amount(row), ItemTypes.STORE, row.itemName, from);
                break;
            case RewardTypes.GEMS:
                hub.AppearBonusGem_store(row.rewardBase, row.itemName, from, ItemTypes.STORE);
                break;
            case RewardTypes.POINT:
                hub.AppearBonusStar(row.rewardBase, ItemTypes.STORE, row.itemName, from);
                break;
        }
    }
}
