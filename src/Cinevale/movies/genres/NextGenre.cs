namespace Cinevale;

/// <summary>Which genre opens next and at which director level: genres open in table order.</summary>
public static class NextGenre
{
    /// <summary>The next genre row, or nothing once every genre is open.</summary>
    public static GenreModel? Row(int openedCount, IReadOnlyList<GenreModel> genres) =>
        openedCount < genres.Count ? genres[openedCount] : null;

    /// <summary>The level of the first director-level row whose unlock names the genre; 0 when none does.</summary>
    public static int Level(GenreModel genre, IReadOnlyList<DirectorLevelModel> levels)
    {
        foreach (var row in levels)
            if (
                genre.genreName.Length > 0
                && row.unlocks.Contains(genre.genreName, StringComparison.Ordinal)
            )
                return row.level;
        return 0;
    }
}
