namespace Cinevale;

/// <summary>
/// What the level-up popup parks while it is open: the decoration or building it reveals, and its own share of the
/// currency it pays, so that a stop before its close still reveals and credits them.
/// </summary>
public static class LevelUpParking
{
    public const string Unlock = "temp/unlock";

    /// <summary>The row whose currency is parked: the start's walk must not pay that row's currency again.</summary>
    public const string Row = "temp/levelrow";

    /// <summary>The parked entry of a row's currency reward, or none for rewards that are not currency.</summary>
    public static string? CurrencyKey(RewardTypes reward) =>
        reward switch
        {
            RewardTypes.TICKET => ParkedRewards.Ticket,
            RewardTypes.GEMS => ParkedRewards.Gem,
            RewardTypes.COIN => ParkedRewards.Coin,
            _ => null,
        };

    public static bool RevealsProp(UnlockTypes type) =>
        type is UnlockTypes.BUILDING or UnlockTypes.DECOR;

    public static void Park(DirectorLevelModel row)
    {
        if (RevealsProp(row.UnlockType))
            Persistence.SaveToString(row.unlocks, Unlock);
        if (CurrencyKey(row.RewardType) is { } key)
        {
            ParkedShare.Add(key, row.amount);
            Persistence.SaveToString(row.G2U_ID, Row);
        }
    }

    public static void Unpark(DirectorLevelModel row)
    {
        Persistence.Delete(Unlock);
        Persistence.Delete(Row);
        if (CurrencyKey(row.RewardType) is { } key)
            ParkedShare.Remove(key, row.amount);
    }
}
