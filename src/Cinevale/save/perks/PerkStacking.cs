namespace Cinevale;

/// <summary>
/// How owned copies and equal perks add up. Every extra copy and every merged perk adds its bonus part (amount - 1);
/// a stacked amount never falls to <see cref="MinimumAmount"/> or below, so a stack of small penalties cannot make a
/// price or a time zero or negative.
/// </summary>
public static class PerkStacking
{
    /// <summary>The smallest multiplier a stack reaches.</summary>
    public const double MinimumAmount = 0.01;

    /// <summary>A booster amount for <paramref name="count"/> copies: t + (count - 1)(t - 1).</summary>
    public static double Booster(double amount, int count) =>
        count <= 1 ? amount : Floor(amount + (count - 1) * (amount - 1));

    /// <summary>Two perks of the same kind and target become one.</summary>
    public static double Merge(double kept, double added) => Floor(kept + added - 1);

    /// <summary>
    /// A trophy's amount for <paramref name="count"/> copies: the first copy gives its amount; each later copy adds
    /// the addition, which grows by one step every <paramref name="milestone"/> copies, plus the previous copy's bonus.
    /// </summary>
    public static double Trophy(double amount, double addition, int milestone, int count)
    {
        var total = amount;
        var previous = amount;
        var step = addition;
        for (var j = 1; j < count; j++)
        {
            if (milestone > 0 && j % milestone == 0)
                step = addition * (j / milestone + 1);
            var next = j == 1 ? step + (previous - 1) : step + previous;
            total += next;
            previous = next;
        }
        return Floor(total);
    }

    private static double Floor(double stacked) =>
        double.IsNaN(stacked) ? MinimumAmount : Math.Max(MinimumAmount, stacked);
}
