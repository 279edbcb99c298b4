/*
 * Compares the row counts of three tables with the highest tier and the largest academy, since a
 * table that is too short has no row for the last tiers or slots; extra rows are accepted.
 */
namespace Cinevale.DevTools.Rules;

/// <summary>Tables read by tier or by slot position need a row for every tier and slot that play reaches.</summary>
public sealed class TierTablesRule : IContentRule
{
    public void Check(CheckContext content)
    {
        var maxTier = new TalentTree(content).MaxTier;
        var tiers = content.Rows<EvoTierModel>();
        if (tiers.Count < maxTier + 1)
            content.Report<EvoTierModel>(
                null,
                null,
                $"needs {maxTier + 1} rows, tiers 0 to {maxTier}"
            );
        for (var i = 0; i < tiers.Count; i++)
            if (tiers[i].tierMultiplier < 1)
                content.Report<EvoTierModel>(i, "tierMultiplier", "must be at least 1");
        // One row fewer than the tier table, because tier 0 has no rollback row: with a top tier
        // of 3, rows 0 to 2 serve tiers 1 to 3.
        var rollbacks = content.Rows<TalentRollbackModel>();
        if (rollbacks.Count < maxTier)
            content.Report<TalentRollbackModel>(
                null,
                null,
                $"needs {maxTier} rows: row n is for tier n + 1"
            );
        var slots = AcademySlotRule.LargestAcademy(content.Rows<DirectorLevelModel>());
        var costs = content.Rows<TalentCostModel>();
        if (costs.Count < slots)
            content.Report<TalentCostModel>(
                null,
                null,
                $"needs a row per academy slot: {slots}, not {costs.Count}"
            );
    }
}
