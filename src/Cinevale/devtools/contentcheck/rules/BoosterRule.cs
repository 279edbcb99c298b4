/*
 * Checks each booster row by itself, then the table as a whole for enough rows of each rarity. The
 * perk, amount and target lists are read by the same index, so their lengths must agree within a
 * row, and row 0 sets the perk count for the others. Class ids are collected once from the talent
 * table before the walk.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>Boosters: three parallel lists of one length for all rows, a class id, enough rows of every rarity.</summary>
public sealed class BoosterRule : IContentRule
{
    public const int RowsPerRarity = 3;

    public void Check(CheckContext content)
    {
        var rows = content.Rows<BoosterModel>();
        var classes = RowIds.Set<TalentsModel>(content);
        // Row 0 is the yardstick: if it has 3 perks, a row with 2 is reported, even when row 0 is
        // the odd one out.
        var slots = rows.Count > 0 ? rows[0]._boosters.Count : 0;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // The empty case comes first so that an empty row gets one report, not two. If row 0
            // itself is empty, the count is 0 and each row with perks is reported as well.
            if (row._boosters.Count == 0)
                content.Report<BoosterModel>(i, "_boosters", "a booster needs at least one perk");
            else if (row._boosters.Count != slots)
                content.Report<BoosterModel>(
                    i,
                    "_boosters",
                    $"every booster has the same number of perks: {slots}"
                );
            if (row.boostersAmount.Count != row._boosters.Count)
                content.Report<BoosterModel>(i, "boostersAmount", "needs one amount per perk");
            if (row.boosterTarget.Count != row._boosters.Count)
                content.Report<BoosterModel>(i, "boosterTarget", "needs one target per perk");
            // Runs over the amounts' own length, so a list that does not match the perks is still
            // checked in full without an index error.
            for (var k = 0; k < row.boostersAmount.Count; k++)
                if (row.boostersAmount[k] <= 0)
                    content.Report<BoosterModel>(
                        i,
                        $"boostersAmount[{k}]",
                        "a perk factor must be above 0"
                    );
            if (!classes.Contains(row.talent))
                content.Report<BoosterModel>(i, "talent", $"'{row.talent}' is not a talent class");
            if (string.IsNullOrEmpty(row.boosterTeam))
                content.Report<BoosterModel>(
                    i,
                    "boosterTeam",
                    "names the booster's picture and title"
                );
            if (row.G2U_ID.Contains(':'))
                content.Report<BoosterModel>(
                    i,
                    "G2U_ID",
                    "booster ids enter analytics keys: no colons"
                );
        }
        // Walks the enum and not the rarities found in the rows, so a rarity with no rows at all
        // is reported too.
        foreach (var rarity in Enum.GetValues<RarityType>())
            if (rows.Count(r => r.rarity == rarity) < RowsPerRarity)
                content.Report<BoosterModel>(
                    null,
                    "rarity",
                    $"needs at least {RowsPerRarity} {rarity} boosters"
                );
    }
}
