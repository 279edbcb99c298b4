using System.Numerics;

namespace Cinevale;

/// <summary>
/// What the level-up popup pays at its close, through the reward hub so that it flies from the popup's button:
/// the row's coins (no experience), gems or golden tickets, then the stars of the discovery from a little higher.
/// </summary>
public static class LevelUpPayment
{
    public const string DiscoveryId = "DISCOVER_NEW_ITEM";

    /// <summary>How far above the button the stars start, in world units.</summary>
    public const float StarRise = 1;

    public static void Pay(DirectorLevelModel row, Vector2 from)
    {
        if (BonusPresenter.Instance is not { } hub)
        {
            if (PlayerPersistence.Instance is { } player)
                RowRewards.Pay(player, row);
            return;
        }
        var level = row.level;
        switch (row.RewardType)
        {
            case RewardTypes.COIN:
                hub.AppearBonus_RainingCoin(row.amount, ItemTypes.LEVELUP, level, from);
                break;
            case RewardTypes.GEMS:
                hub.AppearCurrencies(
                    RewardCategoryTypes.GEM,
                    ItemTypes.LEVELUP,
                    level,
                    row.amount,
                    from
                );
                break;
            case RewardTypes.TICKET:
                hub.AppearCurrencies(
                    RewardCategoryTypes.TICKET,
                    ItemTypes.LEVELUP,
                    level,
                    row.amount,
                    from
                );
                break;
        }
        hub.AppearBonusStar(
            row.starReward,
            ItemTypes.LEVELUP,
            DiscoveryId,
            from + new Vector2(0, StarRise)
        );
    }
}
