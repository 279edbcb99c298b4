namespace Cinevale;

/// <summary>
/// Rewards that a result popup parks in "temp/" until the player claims them. At start they are credited into the
/// loaded balances, and only then deleted, in the same frame as the balances are saved: a kill either finds the
/// parked entry and the old balance, or neither and the new balance.
/// </summary>
public static class ParkedRewards
{
    public const string Ticket = "temp/ticket";
    public const string Coin = "temp/coin";
    public const string Gem = "temp/gem";
    public const string Star = "temp/star";
    public const string Exp = "temp/exp";

    /// <summary>A parked reward and the balance it waits for; the reward stays parked until that balance exists.</summary>
    public static readonly IReadOnlyList<(string Parked, string Balance)> Rows =
    [
        (Ticket, PlayerKeys.GoldenTicket),
        (Coin, PlayerKeys.Coin),
        (Gem, PlayerKeys.Gem),
        (Star, PlayerKeys.StarPoint),
        (Exp, PlayerKeys.Exp),
    ];

    /// <summary>The parked amounts that can be credited now, in table order.</summary>
    public static List<(string Parked, double Amount)> Due()
    {
        var due = new List<(string, double)>();
        foreach (var (parked, balance) in Rows)
            if (Persistence.Exists(parked) && Persistence.Exists(balance))
                due.Add((parked, Persistence.LoadFromString<double>(parked)));
        return due;
    }
}
