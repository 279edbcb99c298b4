namespace Cinevale.Playtest;

/// <summary>
/// The genre and cast a sensible player picks: of every genre open to them, the one whose best-suited free talents
/// earn most with the match bonus, judged by the game's own movie formula.
/// </summary>
public static class AutoplayCasting
{
    /// <summary>A genre and the talents to cast for it, best first.</summary>
    public sealed record Pick(Genre Genre, IReadOnlyList<Talent> Cast, double Worth);

    /// <summary>The best pick, or null when no talent is free or no genre open.</summary>
    public static Pick? Best(IReadOnlyList<Genre> genres, IReadOnlyList<Talent> free, int castSize)
    {
        if (free.Count == 0 || castSize <= 0)
            return null;
        var affinity = new double[MovieIncome.CastSlots];
        Pick? best = null;
        foreach (var genre in genres)
        {
            var index = IndexOf(genre.model.G2U_ID);
            // Within a genre the most suited come first; among equals the higher earner.
            var cast = free.OrderByDescending(t => AffinityOf(t, index))
                .ThenByDescending(t => t.income.Value)
                .Take(castSize)
                .ToList();
            var members = cast.Select(t =>
                    (t.income.Value, (IReadOnlyList<double>)t.model.affinity)
                )
                .ToList();
            var (worth, _) = MovieIncome.Compute(
                members,
                genre.model.G2U_ID,
                Database.Genre,
                [],
                Database.MovieMatch,
                timeDivider: 1,
                durationTime: 1,
                affinity
            );
            if (best is null || worth > best.Worth)
                best = new Pick(genre, cast, worth);
        }
        return best;
    }

    private static int IndexOf(string genreId)
    {
        var rows = Database.Genre;
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].G2U_ID == genreId)
                return i;
        return -1;
    }

    private static double AffinityOf(Talent talent, int genreIndex) =>
        genreIndex >= 0 && genreIndex < talent.model.affinity.Count
            ? talent.model.affinity[genreIndex]
            : 0;
}
