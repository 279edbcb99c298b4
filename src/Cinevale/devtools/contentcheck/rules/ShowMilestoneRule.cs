/*
 * Checks the season milestones against the show table and the waiting times. Entry o of a
 * milestone's lists belongs to show o, which is why lengths are checked before the entries.
 * Targets are judged by perk kind, partly through PerkTargets and partly by stricter rules of this
 * table. The waiting times are compared last, by row count and value.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>
/// Season milestones: caps rise from level 4 (the lesson ends there), every list has one entry per show, targets
/// suit their perk, and every season has a waiting time.
/// </summary>
public sealed class ShowMilestoneRule : IContentRule
{
    public const int FirstCapAtLeast = 4;

    public void Check(CheckContext content)
    {
        var rows = content.Rows<TVShowMilestoneModel>();
        // The base row is already skipped, so index 0 is the first real show and lines up with
        // entry 0 of the lists.
        var shows = RowIds.Shows(content).ToList();
        var targets = new PerkTargets(content);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (i == 0 && row.levelCap < FirstCapAtLeast)
                content.Report<TVShowMilestoneModel>(
                    0,
                    "levelCap",
                    $"must be at least {FirstCapAtLeast}"
                );
            // Equal caps are reported as well as falling ones; row 0 has no row before it to
            // compare.
            if (i > 0 && row.levelCap <= rows[i - 1].levelCap)
                content.Report<TVShowMilestoneModel>(i, "levelCap", "caps must rise");
            Length(content, i, "_perkTypes", row._perkTypes.Count, shows.Count);
            Length(content, i, "perkAmounts", row.perkAmounts.Count, shows.Count);
            Length(content, i, "targetID", row.targetID.Count, shows.Count);
            // Stops at the shortest list, so a row of the wrong length still has its existing
            // entries checked. With 5 shows, 4 perks and 6 targets, entries 0 to 3 are read.
            for (
                var o = 0;
                o < Math.Min(shows.Count, Math.Min(row.perkTypes.Count, row.targetID.Count));
                o++
            )
            {
                var type = row.perkTypes[o];
                var target = row.targetID[o];
                // Show perks must name their own show here, so "" and "all" are refused although
                // PerkTargets would accept them. Kinds in the last case take no id, but may also
                // say "none".
                var problem = type switch
                {
                    PerkType.TV_YIELD or PerkType.TV_TIME or PerkType.TV_COST => target
                    == shows[o].G2U_ID
                        ? null
                        : $"a {type} season perk aims at its own show '{shows[o].G2U_ID}'",
                    PerkType.GENRE_MULT or PerkType.TALENT_YIELD => targets.Problem(type, target),
                    _ => PerkTargets.IsEveryone(target) || target == "none"
                        ? null
                        : $"a {type} season perk aims at \"all\" or \"none\"",
                };
                if (problem is not null)
                    content.Report<TVShowMilestoneModel>(i, $"targetID[{o}]", problem);
            }
        }
        var waits = content.Rows<ShowWaitingModel>();
        // Only a shortage is reported; extra rows are allowed, yet their times are still checked
        // below.
        if (waits.Count < rows.Count)
            content.Report<ShowWaitingModel>(
                null,
                null,
                $"needs a row per season milestone: {rows.Count}"
            );
        for (var i = 0; i < waits.Count; i++)
            if (waits[i].WaitingTime <= 0)
                content.Report<ShowWaitingModel>(i, "WaitingTime", "must be above 0");
    }

    private static void Length(CheckContext content, int row, string field, int count, int shows)
    {
        if (count != shows)
            content.Report<TVShowMilestoneModel>(
                row,
                field,
                $"needs one entry per show: {shows}, not {count}"
            );
    }
}
