/*
 * Checks the size of the movie tables that are read by row position, then the values in the rows
 * that matter. A wrong size is reported against the table with a null row, and rows are indexed
 * only after a count test has shown that they exist. The match table must have an exact size,
 * while genres, durations and studios may have more rows than needed.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>The movie tables read by position: eleven match levels, the duration row, the two studio prices.</summary>
public sealed class MovieTablesRule : IContentRule
{
    /// <summary>Match levels 0 to 10: the cast's summed affinity, clamped.</summary>
    public const int MatchLevels = 11;

    private const int OpenGenres = 3;

    public void Check(CheckContext content)
    {
        var match = content.Rows<MovieMatchModel>();
        if (match.Count != MatchLevels)
            content.Report<MovieMatchModel>(
                null,
                null,
                $"needs exactly {MatchLevels} rows, match levels 0 to 10, not {match.Count}"
            );
        if (content.Rows<GenreModel>().Count < OpenGenres)
            content.Report<GenreModel>(
                null,
                null,
                $"needs at least {OpenGenres} genres: they are open from the start"
            );
        // The pattern binds durations only when row 0 exists; later rows are not examined.
        if (content.Rows<MovieDurationModel>() is { Count: > 0 } durations)
        {
            var d = durations[0];
            if (d.duration <= 0)
                content.Report<MovieDurationModel>(0, "duration", "must be above 0");
            if (d.durationMultiplier < 1)
                content.Report<MovieDurationModel>(
                    0,
                    "durationMultiplier",
                    "must be at least 1: productions do not get shorter"
                );
            // Equality passes: a first duration of 30 with a maximum of 30 is accepted, while a
            // maximum of 29 is reported.
            if (d.maxDuration < d.duration)
                content.Report<MovieDurationModel>(
                    0,
                    "maxDuration",
                    "must be at least the first duration"
                );
        }
        else
            content.Report<MovieDurationModel>(null, null, "needs row 0");
        var studios = content.Rows<StudioModel>();
        if (studios.Count < 2)
            content.Report<StudioModel>(
                null,
                null,
                "needs 2 rows: the coin price of studio 2 and the gem price of studio 3"
            );
        else
        {
            // Row index and studio number differ by two: row 0 prices studio 2 in coins and row 1
            // prices studio 3 in gems, so reordering the rows changes which price is tested.
            if (studios[0].coinPrice <= 0)
                content.Report<StudioModel>(0, "coinPrice", "studio 2 must cost coins");
            if (studios[1].gemPrice <= 0)
                content.Report<StudioModel>(1, "gemPrice", "studio 3 must cost gems");
        }
    }
}
