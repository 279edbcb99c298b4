/*
 * Checks the order and values of the talent milestones, where a row's position decides what it
 * must be. Tests on fixed rows and on the table as a whole come first, then a loop compares each
 * row with its neighbours. The two parts overlap on purpose of their own rules, so one row can be
 * reported by both.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>
/// Talent milestones by position: the first is the evolution that the lessons wait for at level 10, caps rise, each
/// evolution is followed by a training, and trainings are income perks.
/// </summary>
public sealed class TalentMilestoneRule : IContentRule
{
    public const int FirstCap = 10;
    public const int SecondCapAtLeast = 25;
    /// <summary>
    /// Counts evolutions, not tiers: the starting tier plus 3 evolutions makes the four that are
    /// shown.
    /// </summary>
    public const int MostTiers = 3;

    public void Check(CheckContext content)
    {
        var rows = content.Rows<TalentMilestoneModel>();
        // The fixed reads of rows 0 and 1 below depend on this early return.
        if (rows.Count < 2)
        {
            content.Report<TalentMilestoneModel>(
                null,
                null,
                "needs at least an evolution and a training"
            );
            return;
        }
        // Either fault gives this one report under levelCap, so a wrong perk kind in row 0 shows
        // up there too.
        if (rows[0].perkTypes != PerkType.EVO || rows[0].levelCap != FirstCap)
            content.Report<TalentMilestoneModel>(
                0,
                "levelCap",
                $"row 0 must be an EVO milestone at level {FirstCap}"
            );
        if (rows[1].levelCap < SecondCapAtLeast)
            content.Report<TalentMilestoneModel>(
                1,
                "levelCap",
                $"must be at least {SecondCapAtLeast}: the training lesson runs up to it"
            );
        if (rows.Count(r => r.perkTypes == PerkType.EVO) > MostTiers)
            content.Report<TalentMilestoneModel>(
                null,
                "perkTypes",
                $"at most {MostTiers} EVO milestones: the encyclopedia shows four tiers"
            );
        // Closes the gap left by the loop, which can only test an evolution that has a row after
        // it.
        if (rows[^1].perkTypes == PerkType.EVO)
            content.Report<TalentMilestoneModel>(
                rows.Count - 1,
                "perkTypes",
                "the last milestone cannot be an evolution: it could never start"
            );
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // Caps must rise strictly: 10, 25, 25 is reported on the third row.
            if (i > 0 && row.levelCap <= rows[i - 1].levelCap)
                content.Report<TalentMilestoneModel>(i, "levelCap", "caps must rise");
            if (row.WaitingTime <= 0)
                content.Report<TalentMilestoneModel>(i, "WaitingTime", "must be above 0");
            if (row.perkTypes == PerkType.EVO)
            {
                // The report goes to the later row of the pair, the one that should be a training.
                // Three evolutions in a row give two reports, on the second and the third.
                if (i + 1 < rows.Count && rows[i + 1].perkTypes == PerkType.EVO)
                    content.Report<TalentMilestoneModel>(
                        i + 1,
                        "perkTypes",
                        "follow each evolution with a training"
                    );
            }
            else if (row.perkTypes != PerkType.TALENT_YIELD)
                content.Report<TalentMilestoneModel>(
                    i,
                    "perkTypes",
                    "a training must be TALENT_YIELD"
                );
            else if (row.perkAmounts <= 1)
                content.Report<TalentMilestoneModel>(
                    i,
                    "perkAmounts",
                    "a training's factor must be above 1"
                );
        }
    }
}
