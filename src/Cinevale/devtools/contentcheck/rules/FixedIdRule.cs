/*
 * Checks that rows and names addressed by a literal string are present, and that a few are absent
 * or placed late enough. Check first runs Require for each fixed id in its own table, then scans
 * the talents for two unwanted ids and the genres for the position and presence of Comedy. A
 * missing row is reported with a null index, since there is no row to point at, while an unwanted
 * or misplaced row is reported with its own index.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>Ids and names that the game's code looks up by name.</summary>
public sealed class FixedIdRule : IContentRule
{
    public void Check(CheckContext content)
    {
        Require<TalentsModel>(content, "talent_000", "the base class every hire starts as");
        Require<TalentsModel>(content, "talent_037", "the class a physical start evolves into");
        Require<TalentsModel>(content, "talent_002", "the class a charisma start evolves into");
        Require<StoreModel>(content, "store_00", "the store circle's item");
        Require<IAPModel>(content, "mentor_00", "the coin mentor");
        Require<BundleModel>(content, "pack_00", "the bundle offer");
        Require<DirectorLevelModel>(content, "dir_34", "the red carpet");

        var talents = content.Rows<TalentsModel>();
        for (var i = 0; i < talents.Count; i++)
            if (talents[i].G2U_ID is "talent_015" or "talent_025")
                content.Report<TalentsModel>(
                    i,
                    "G2U_ID",
                    "this id is drawn off-centre on the talent profile; leave it out"
                );

        var genres = content.Rows<GenreModel>();
        for (var i = 0; i < genres.Count; i++)
            if (genres[i].genreName == "Comedy" && i < 3)
                content.Report<GenreModel>(
                    i,
                    "genreName",
                    "Comedy is unlocked by its own level row, so it must not be one of the three open genres"
                );
        // Presence is tested apart from position: a table without Comedy passes the loop above
        // untouched, and only this test reports it.
        if (!genres.Any(g => g.genreName == "Comedy"))
            content.Report<GenreModel>(
                null,
                "genreName",
                "a genre named 'Comedy' is needed: analytics follows its unlock"
            );
    }

    private static void Require<TRow>(CheckContext content, string id, string why)
        where TRow : class
    {
        if (!content.Rows<TRow>().Any(r => RowIds.Of(r) == id))
            content.Report<TRow>(null, "G2U_ID", $"a row '{id}' is needed: {why}");
    }
}
