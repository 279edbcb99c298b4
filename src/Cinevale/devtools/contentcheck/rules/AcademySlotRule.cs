namespace Cinevale.DevTools.Rules;

/// <summary>
/// Academy slot rows: the slot count is looked up by the row's unlock text, so each text is unique and its amount is
/// the new total, one above the last; a larger step can leave no empty slot after a restart.
/// </summary>
public sealed class AcademySlotRule : IContentRule
{
    public void Check(CheckContext content)
    {
        var rows = content.Rows<DirectorLevelModel>();
        var expected = DirectorNames.BaseAcademySlots + 1;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < rows.Count; i++)
        {
            if (!rows[i].unlocks.Contains(DirectorNames.AcademySlot, StringComparison.Ordinal))
                continue;
            if (!seen.Add(rows[i].unlocks))
                content.Report<DirectorLevelModel>(
                    i,
                    "unlocks",
                    "each academy slot row needs its own unlock text"
                );
            if (rows[i].amount != expected)
                content.Report<DirectorLevelModel>(
                    i,
                    "amount",
                    $"must be {expected}: the new slot total, in steps of 1 from {DirectorNames.BaseAcademySlots}"
                );
            if (rows[i].RewardType != RewardTypes.NONE)
                content.Report<DirectorLevelModel>(
                    i,
                    "RewardType",
                    "must be NONE: the amount is the slot count, not a reward"
                );
            expected = (int)rows[i].amount + 1;
        }
    }

    /// <summary>The largest academy the slot rows allow.</summary>
    public static int LargestAcademy(IReadOnlyList<DirectorLevelModel> rows) =>
        rows.Where(r => r.unlocks.Contains(DirectorNames.AcademySlot, StringComparison.Ordinal))
            .Select(r => (int)r.amount)
            .Append(DirectorNames.BaseAcademySlots)
            .Max();
}
