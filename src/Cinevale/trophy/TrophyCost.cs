namespace Cinevale;

/// <summary>How the exchange of a trophy becomes dearer with every trophy claimed.</summary>
public static class TrophyCost
{
    /// <summary>
    /// The cost after one claim: cost x multiplier taken to single precision, then to the nearest whole ticket with
    /// halves to the even neighbour (40.5 gives 40).
    /// </summary>
    public static double Next(double cost, double multiplier) =>
        Math.Round((double)(float)(cost * multiplier), MidpointRounding.ToEven);

    /// <summary>The cost of the first exchange, when none was claimed yet: the first row's price.</summary>
    public static double First(IReadOnlyList<TrophyModel> table) =>
        table.Count > 0 ? table[0].ticketCost : 0;
}
