/*
 * Checks that the director rows hold the unlock names the game looks up, and that they stand in an
 * order the lessons can follow. Missing names are reported once by the first loop. The later
 * checks find rows through DirectorNames.IndexOf, which gives -1 for a missing name, and are
 * written to stay silent in that case.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>The unlocks that the game finds by exact name, in an order the lessons can follow.</summary>
public sealed class DirectorUnlockRule : IContentRule
{
    public void Check(CheckContext content)
    {
        var rows = content.Rows<DirectorLevelModel>();
        foreach (var name in DirectorNames.Required)
            if (DirectorNames.IndexOf(rows, name) < 0)
                content.Report<DirectorLevelModel>(
                    null,
                    "unlocks",
                    $"a row that unlocks exactly '{name}' is needed"
                );
        foreach (var name in DirectorNames.Buildings)
        {
            var i = DirectorNames.IndexOf(rows, name);
            // Required includes the buildings, so a missing one has already been reported above.
            if (i < 0)
                continue;
            if (rows[i].UnlockType != UnlockTypes.BUILDING)
                content.Report<DirectorLevelModel>(
                    i,
                    "UnlockType",
                    "a building's row must be BUILDING"
                );
            if (rows[i].RewardType is RewardTypes.TAP or RewardTypes.PROMINENCE)
                content.Report<DirectorLevelModel>(
                    i,
                    "RewardType",
                    "a building's row cannot carry a perk reward: the building would stay grey at start"
                );
        }
        var academy = DirectorNames.IndexOf(rows, "Academy");
        // Only an index above 0 is wrong: 0 is the right place, and -1 means the row is missing,
        // which is reported above.
        if (academy > 0)
            content.Report<DirectorLevelModel>(
                academy,
                "unlocks",
                "the academy must be row 0: the first lessons lead into it at level 2"
            );
        var slot2 = DirectorNames.IndexOf(rows, "Talent Slot 2");
        var slot3 = DirectorNames.IndexOf(rows, "Talent Slot 3");
        // Both must exist before their order means anything; otherwise the -1 of a missing slot 2
        // or slot 3 would enter the comparison.
        if (slot2 >= 0 && slot3 >= 0 && slot3 < slot2)
            content.Report<DirectorLevelModel>(
                slot3,
                "unlocks",
                "'Talent Slot 3' must come after 'Talent Slot 2'"
            );
        var trophyHouse = DirectorNames.IndexOf(rows, "Trophy House");
        // With 'Trophy House' at index 5, rows 0 to 4 are searched; when it is missing the bound
        // is -1 and the loop does not run. The match is on part of the text, so 'Trophy Shelf' at
        // index 3 would be reported.
        for (var i = 0; i < trophyHouse; i++)
            if (rows[i].unlocks.Contains("Trophy", StringComparison.Ordinal))
                content.Report<DirectorLevelModel>(
                    i,
                    "unlocks",
                    "no row before 'Trophy House' may contain 'Trophy': the first match sets the prominence level"
                );
        if (!rows.Any(r => r.UnlockType == UnlockTypes.DECOR))
            content.Report<DirectorLevelModel>(
                null,
                "UnlockType",
                "at least one DECOR row is needed for the decoration lesson"
            );
        // Pairs each row with its index so the report can name it. When no row has the id,
        // FirstOrDefault gives a pair of null and 0, so the null test on r, not the index, tells a
        // missing row from row 0.
        var carpet = rows.Select((r, i) => (r, i)).FirstOrDefault(p => p.r.G2U_ID == "dir_34");
        if (
            carpet.r is not null
            && !carpet.r.unlocks.Contains("carpet", StringComparison.OrdinalIgnoreCase)
        )
            content.Report<DirectorLevelModel>(
                carpet.i,
                "unlocks",
                "dir_34 is the red carpet: its unlock text must contain 'carpet'"
            );
    }
}
