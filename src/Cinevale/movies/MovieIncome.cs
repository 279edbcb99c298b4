namespace Cinevale;

/// <summary>
/// What a finished movie pays, in coins and the same amount of director experience: the cast's incomes raised by
/// the income perks, times the bonus of how well the cast suits the genre, times the production time.
/// </summary>
public static class MovieIncome
{
    /// <summary>The highest summed affinity; the match table has one row for each whole step from 0 to it.</summary>
    public const double MaxAffinity = 10;

    /// <summary>The cast size a studio can hold.</summary>
    public const int CastSlots = 3;

    /// <summary>
    /// Computes the income of a cast (each member's income and affinity list) for a genre. The affinity of each
    /// member for the genre lands in <paramref name="affinity"/> (zeros for empty slots) and their clamped sum is
    /// returned beside the income.
    /// </summary>
    public static (double Income, double TotalAffinity) Compute(
        IReadOnlyList<(double Income, IReadOnlyList<double> Affinity)> cast,
        string genreId,
        IReadOnlyList<GenreModel> genres,
        IReadOnlyList<PerkModel> perks,
        IReadOnlyList<MovieMatchModel> match,
        double timeDivider,
        float durationTime,
        double[] affinity
    )
    {
        Array.Clear(affinity);
        var sum = 0.0;
        var genreIndex = GenreIndex(genres, genreId);
        for (var j = 0; j < cast.Count; j++)
        {
            sum += cast[j].Income;
            var list = cast[j].Affinity;
            if (j < affinity.Length && genreIndex >= 0 && genreIndex < list.Count)
                affinity[j] = list[genreIndex];
        }
        var total = Math.Clamp(affinity.Sum(), 0, MaxAffinity);
        sum = WithPerks(sum, perks, genreId);
        var bonus = match[MatchRow(total)].matchBonus;
        return (sum * bonus * (timeDivider * durationTime), total);
    }

    /// <summary>The match row of a clamped affinity sum: its whole part (7.9 reads row 7).</summary>
    public static int MatchRow(double totalAffinity) => (int)Math.Truncate(totalAffinity);

    /// <summary>
    /// The income perks in list order: every <see cref="PerkType.ALL_INCOME"/>, and each
    /// <see cref="PerkType.GENRE_MULT"/> that names this genre exactly (once, however often it names it).
    /// </summary>
    public static double WithPerks(double sum, IReadOnlyList<PerkModel> perks, string genreId)
    {
        foreach (var perk in perks)
        {
            if (perk.type == PerkType.ALL_INCOME)
                sum *= perk.amount;
            else if (perk.type == PerkType.GENRE_MULT && perk.targetID.Contains(genreId))
                sum *= perk.amount;
        }
        return sum;
    }

    private static int GenreIndex(IReadOnlyList<GenreModel> genres, string genreId)
    {
        for (var i = 0; i < genres.Count; i++)
            if (genres[i].G2U_ID == genreId)
                return i;
        return -1;
    }
}
