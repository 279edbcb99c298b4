/*
 * Checks the genres and talents listed by each hidden item against the genre and class tables.
 * Both sets of allowed words are built before the rows are walked, and each unknown entry gets its
 * own report.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>Hidden items match genre names in upper case (or ANY) and class ids (or NONE).</summary>
public sealed class SecretMovieRule : IContentRule
{
    public void Check(CheckContext content)
    {
        // Only the table's names are raised to upper case, not the item's, so "ACTION" passes and
        // "Action" is reported.
        var genres = content
            .Rows<GenreModel>()
            .Select(g => g.genreName.ToUpperInvariant())
            .Append("ANY")
            .ToHashSet(StringComparer.Ordinal);
        var classes = RowIds.Set<TalentsModel>(content);
        classes.Add("NONE");
        var rows = content.Rows<SecretMovieModel>();
        for (var i = 0; i < rows.Count; i++)
        {
            foreach (var genre in rows[i].genre.Where(g => !genres.Contains(g)))
                content.Report<SecretMovieModel>(
                    i,
                    "genre",
                    $"'{genre}' is not a genre name in upper case, nor ANY"
                );
            foreach (var talent in rows[i].talents.Where(t => !classes.Contains(t)))
                content.Report<SecretMovieModel>(
                    i,
                    "talents",
                    $"'{talent}' is not a talent class, nor NONE"
                );
        }
    }
}
