namespace Cinevale.DevTools.Rules;

/// <summary>
/// Director rows rise one level at a time from level 2, and only row 0 sets the experience curve. Unlock texts are
/// never empty and ids never equal an unlock or page name: both would share the save key that hides a row's popup.
/// </summary>
public sealed class DirectorLevelOrderRule : IContentRule
{
    public void Check(CheckContext content)
    {
        var rows = content.Rows<DirectorLevelModel>();
        if (rows.Count == 0)
        {
            content.Report<DirectorLevelModel>(null, null, "the table needs rows");
            return;
        }
        if (rows[0].level != 2)
            content.Report<DirectorLevelModel>(
                0,
                "level",
                "the first row must be level 2: a new game starts at level 1"
            );
        if (rows[0].exp <= 0)
            content.Report<DirectorLevelModel>(
                0,
                "exp",
                "must be above 0: it sets the experience every level needs"
            );
        if (rows[0].expMultiplier <= 1)
            content.Report<DirectorLevelModel>(
                0,
                "expMultiplier",
                "must be above 1, or levels stop getting harder"
            );
        var unlockNames = rows.Select(r => r.unlocks).ToHashSet(StringComparer.Ordinal);
        for (var i = 0; i < rows.Count; i++)
        {
            if (i > 0 && rows[i].level <= rows[i - 1].level)
                content.Report<DirectorLevelModel>(
                    i,
                    "level",
                    $"levels must rise: {rows[i].level} follows {rows[i - 1].level}"
                );
            if (string.IsNullOrWhiteSpace(rows[i].unlocks))
                content.Report<DirectorLevelModel>(i, "unlocks", "must name what the level brings");
            var id = rows[i].G2U_ID;
            if (DirectorNames.Pages.Contains(id) || unlockNames.Contains(id))
                content.Report<DirectorLevelModel>(
                    i,
                    "G2U_ID",
                    "the id must differ from every page and unlock name (they share one save key)"
                );
        }
    }
}
