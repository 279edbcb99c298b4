/*
 * Keeps the ids of shows, genres and talent classes apart, so that a perk target can mean one
 * thing only. Claim runs once per table and records each id's owner in a shared dictionary, so a
 * clash is reported on the table claimed later. Trophies and boosters are only compared with fixed
 * words.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>
/// Perk targets name shows, genres and classes without saying which: their ids must differ from each other and from
/// the words that aim at everything. A few ids clash with save keys of their own areas.
/// </summary>
public sealed class SharedIdRule : IContentRule
{
    /// <summary>
    /// Kept in lower case because ids are lowered before the comparison, so "ALL" is refused too.
    /// </summary>
    private static readonly string[] Reserved = ["", "all", "none"];

    public void Check(CheckContext content)
    {
        var owners = new Dictionary<string, string>(StringComparer.Ordinal);
        // Starts at row 1, as row 0 is the base row and not a show.
        Claim<TVShowModel>(content, owners, 1, "a TV show");
        Claim<GenreModel>(content, owners, 0, "a genre");
        Claim<TalentsModel>(content, owners, 0, "a talent class");

        var trophies = content.Rows<TrophyModel>();
        for (var i = 0; i < trophies.Count; i++)
            if (trophies[i].G2U_ID is "cost" or "RandomStock")
                content.Report<TrophyModel>(
                    i,
                    "G2U_ID",
                    "this id is a save key of the trophy hall"
                );
        var boosters = content.Rows<BoosterModel>();
        for (var i = 0; i < boosters.Count; i++)
            if (boosters[i].G2U_ID == "secondBoost")
                content.Report<BoosterModel>(
                    i,
                    "G2U_ID",
                    "this id is a save key of the research factory"
                );
    }

    private static void Claim<TRow>(
        CheckContext content,
        Dictionary<string, string> owners,
        int firstRow,
        string kind
    )
        where TRow : class
    {
        var rows = content.Rows<TRow>();
        for (var i = firstRow; i < rows.Count; i++)
        {
            // A clash leaves the first owner in place: an id used by a show, a genre and a class
            // is reported for the last two, both times against the show. A repeat within one table
            // passes, since the owner is the same kind.
            var id = RowIds.Of(rows[i]);
            if (Reserved.Contains(id.ToLowerInvariant()))
                content.Report<TRow>(
                    i,
                    "G2U_ID",
                    $"'{id}' cannot be the id of {kind}: perk targets use it for every target"
                );
            else if (owners.TryGetValue(id, out var other) && other != kind)
                content.Report<TRow>(i, "G2U_ID", $"the id of {kind} is also the id of {other}");
            else
                owners[id] = kind;
        }
    }
}
