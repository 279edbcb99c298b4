/*
 * Checks the trophy table and the team table against each other. The exchange prices are read from
 * row 0 alone, while the stacking, count and team rules apply to every trophy. Teams are checked
 * from both sides: each trophy needs its team at the row its perk kind points to, and each team
 * row must hold the perk kind equal to its own index.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>
/// Trophies stack quadratically and aim at everything, so their factors are above 1; row 0 holds the exchange
/// prices; team rows are indexed by the numeric perk kind.
/// </summary>
public sealed class TrophyRule : IContentRule
{
    /// <summary>Below this growth per exchange the rounded price may never rise.</summary>
    public const double SmallestPriceGrowth = 0.5;

    public void Check(CheckContext content)
    {
        var rows = content.Rows<TrophyModel>();
        var teams = content.Rows<TrophiesTeamModel>();
        var teamIds = RowIds.Set<TrophiesTeamModel>(content);
        // Everything on prices reads row 0, so an empty table ends the check here, before the team
        // rows are looked at.
        if (rows.Count == 0)
        {
            content.Report<TrophyModel>(null, null, "needs at least one trophy");
            return;
        }
        if (rows[0].ticketCost <= 0)
            content.Report<TrophyModel>(0, "ticketCost", "the first exchange must cost tickets");
        // The product is how much the first price grows at one exchange. A cost of 4 with
        // multiplier 1.125 grows by 0.5 and is reported; with 1.25 it grows by 1 and passes.
        if (rows[0].ticketCost * (rows[0].ticketMultiplier - 1) <= SmallestPriceGrowth)
            content.Report<TrophyModel>(
                0,
                "ticketMultiplier",
                "the exchange price must grow after each exchange"
            );
        if (rows[0].rerollCost <= 0)
            content.Report<TrophyModel>(0, "rerollCost", "must be above 0");
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.countMilestone < 1)
                content.Report<TrophyModel>(
                    i,
                    "countMilestone",
                    "must be at least 1: it divides the copy count"
                );
            if (row.randomizerCount < 1)
                content.Report<TrophyModel>(i, "randomizerCount", "must be at least 1");
            if (row.perkAmount <= 1)
                content.Report<TrophyModel>(
                    i,
                    "perkAmount",
                    "must be above 1: stacking copies would shrink it towards 0"
                );
            if (!teamIds.Contains(row.teamID))
                content.Report<TrophyModel>(i, "teamID", $"'{row.teamID}' is not a trophy team");
            var kind = (int)row.perkType;
            // The count is tested first so that a kind past the end is reported and not used as an
            // index. No row is given, as the needed team row may not exist.
            if (kind >= teams.Count || teams[kind].perkType != row.perkType)
                content.Report<TrophiesTeamModel>(
                    null,
                    "perkType",
                    $"trophy {row.G2U_ID} needs a team at row {kind} with perk {row.perkType}"
                );
        }
        for (var t = 0; t < teams.Count; t++)
            if ((int)teams[t].perkType != t)
                content.Report<TrophiesTeamModel>(
                    t,
                    "perkType",
                    $"row {t} is read for perk kind {(PerkType)t}"
                );
    }
}
