/*
 * Checks the show table in two parts, as its first row means something else than the rest. Row 0
 * is tested only for the three numbers that other formulas take from it, and each later row for
 * its name, price, growth, income and cycle time. Tests are independent, so a row can get several
 * reports.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>
/// Row 0 of the show table is the base of talent prices and movie incomes; rows after it are the shows. Names enter
/// analytics keys, so no colons.
/// </summary>
public sealed class TVShowRule : IContentRule
{
    public void Check(CheckContext content)
    {
        var rows = content.Rows<TVShowModel>();
        // Returning here keeps the reads of row 0 below within range, even for an empty table.
        if (rows.Count < 2)
        {
            content.Report<TVShowModel>(null, null, "needs the base row 0 and at least one show");
            return;
        }
        if (rows[0].priceMultiplier <= 1)
            content.Report<TVShowModel>(0, "priceMultiplier", "talent prices must grow: above 1");
        if (rows[0].baseYieldPerSec <= 0)
            content.Report<TVShowModel>(0, "baseYieldPerSec", "talent incomes start here: above 0");
        if (rows[0].timeDivider <= 0)
            content.Report<TVShowModel>(
                0,
                "timeDivider",
                "movie incomes are scaled by it: above 0"
            );
        // Starts at 1, so the base row needs no name, upgrade price or collect time.
        for (var i = 1; i < rows.Count; i++)
        {
            var show = rows[i];
            if (string.IsNullOrWhiteSpace(show.showName) || show.showName.Contains(':'))
                content.Report<TVShowModel>(i, "showName", "a show needs a name without colons");
            if (show.baseUpgradePrice <= 0)
                content.Report<TVShowModel>(i, "baseUpgradePrice", "must be above 0");
            // A factor of exactly 1 is reported too, since the price would then stay the same at
            // each level.
            if (show.priceMultiplier <= 1)
                content.Report<TVShowModel>(i, "priceMultiplier", "must be above 1");
            if (show.baseYieldPerSec <= 0)
                content.Report<TVShowModel>(i, "baseYieldPerSec", "must be above 0");
            if (show.baseCollectTime < 1)
                content.Report<TVShowModel>(
                    i,
                    "baseCollectTime",
                    "a collect cycle lasts at least 1 second"
                );
        }
    }
}
