/*
 * Checks that genre names and the unlock texts of director rows can be matched by substring
 * without ambiguity. Check works in three passes: it compares genre names with each other, finds
 * the unlocking row of each genre from index 3 on, and counts the genre names inside each genre
 * row. The passes are independent, so one bad name can be reported by more than one of them.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>
/// A genre opens when a row's unlock text contains "Genre" and the genre's name; the first genre whose name it
/// contains wins, so each such text names exactly one genre, and genres from index 3 open in table order.
/// </summary>
public sealed class GenreUnlockRule : IContentRule
{
    private const int OpenGenres = 3;

    public void Check(CheckContext content)
    {
        var rows = content.Rows<DirectorLevelModel>();
        var genres = content.Rows<GenreModel>();
        // Ordered pairs are compared, so the longer name is the one reported; two identical names
        // contain each other and are both reported.
        for (var g = 0; g < genres.Count; g++)
        for (var h = 0; h < genres.Count; h++)
            if (
                g != h
                && genres[g].genreName.Length > 0
                && genres[h].genreName.Contains(genres[g].genreName, StringComparison.Ordinal)
            )
                content.Report<GenreModel>(
                    h,
                    "genreName",
                    $"contains the name of genre '{genres[g].genreName}'"
                );

        var lastRow = -1;
        for (var g = OpenGenres; g < genres.Count; g++)
        {
            var name = genres[g].genreName;
            var row = DirectorNames.IndexOf(rows, name + " " + DirectorNames.Genre);
            if (row < 0)
            {
                content.Report<GenreModel>(
                    g,
                    "genreName",
                    $"needs a director row that unlocks '{name} Genre'"
                );
                continue;
            }
            // Each row is compared with the previous genre's row, not the highest so far: rows 10,
            // 8, 9 give one report, for 8. A genre without a row leaves lastRow unchanged.
            if (row < lastRow)
                content.Report<DirectorLevelModel>(
                    row,
                    "unlocks",
                    "genres must open in the order of the genre table"
                );
            lastRow = row;
        }
        for (var i = 0; i < rows.Count; i++)
        {
            if (!rows[i].unlocks.Contains(DirectorNames.Genre, StringComparison.Ordinal))
                continue;
            var named = genres.Count(g =>
                g.genreName.Length > 0
                && rows[i].unlocks.Contains(g.genreName, StringComparison.Ordinal)
            );
            if (named != 1)
                content.Report<DirectorLevelModel>(
                    i,
                    "unlocks",
                    $"a genre row must name exactly one genre; it names {named}"
                );
        }
    }
}
