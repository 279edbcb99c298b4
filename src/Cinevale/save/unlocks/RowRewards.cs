namespace Cinevale;

/// <summary>What a director-level row pays in currency, and which rows carry a level-up perk.</summary>
public static class RowRewards
{
    /// <summary>The perk a row's reward becomes, or null when it pays or does nothing.</summary>
    public static PerkType? LevelUpPerk(RewardTypes reward) =>
        reward switch
        {
            RewardTypes.TAP => PerkType.TAP_EFF,
            RewardTypes.PROMINENCE => PerkType.GOLDEN_TICKET,
            _ => null,
        };

    /// <summary>Pays a row's currency (unless it is parked elsewhere) and stars into the player record.</summary>
    public static void Pay(PlayerPersistence player, DirectorLevelModel row, bool currency = true)
    {
        switch (currency ? row.RewardType : RewardTypes.NONE)
        {
            case RewardTypes.COIN:
                player.AddCoin(row.amount, ItemTypes.LEVELUP, row.G2U_ID);
                break;
            case RewardTypes.GEMS:
                player.AddGem(row.amount, ItemTypes.LEVELUP, row.G2U_ID);
                break;
            case RewardTypes.TICKET:
                player.AddGoldenTicket(row.amount, ItemTypes.LEVELUP, row.G2U_ID);
                break;
        }
        if (row.starReward > 0)
            player.AddStarpoint(row.starReward, ItemTypes.LEVELUP, row.G2U_ID);
    }
}
