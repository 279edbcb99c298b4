namespace Cinevale;

/// <summary>
/// What copies of one trophy are worth. The first copy gives the row's amount; every further copy adds the
/// previous copy's bonus plus an addition that grows by one step every milestone of copies.
/// </summary>
public static class TrophyCopies
{
    /// <summary>The multiplier of <paramref name="count"/> copies of <paramref name="row"/>.</summary>
    public static double Total(TrophyModel row, int count) =>
        PerkStacking.Trophy(row.perkAmount, row.perkAddition, row.countMilestone, count);

    /// <summary>
    /// What the next copy adds when <paramref name="owned"/> copies are owned: the row's amount for the first, and
    /// the grown step for every later one. Total(owned + 1) - Total(owned) is exactly this.
    /// </summary>
    public static double Increment(TrophyModel row, int owned)
    {
        if (owned <= 0)
            return row.perkAmount;
        var previous = row.perkAmount;
        for (var k = 1; k <= owned; k++)
        {
            var step = Addition(row, k);
            previous = k == 1 ? step + previous - 1 : step + previous;
        }
        return previous;
    }

    /// <summary>The addition of copy number k + 1: the row's addition times one more for every milestone passed.</summary>
    public static double Addition(TrophyModel row, int k) =>
        row.perkAddition * ((row.countMilestone > 0 ? k / row.countMilestone : 0) + 1);
}
