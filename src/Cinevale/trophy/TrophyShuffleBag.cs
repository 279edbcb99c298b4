using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The draw of a trophy: every row holds a number of draws per cycle; rows with draws left are equally likely,
/// whatever is left of them; when none has any left the bag refills and any row may come. The stock lives in the
/// save, so a cycle lasts across exchanges, rerolls, prominence and restarts.
/// </summary>
public static class TrophyShuffleBag
{
    public static TrophyModel? Draw(IReadOnlyList<TrophyModel> table, DeterministicRandom random)
    {
        if (table.Count == 0)
            return null;
        var candidates = new List<TrophyModel>();
        foreach (var row in table)
        {
            var key = TrophyKeys.Stock + row.G2U_ID;
            if (!Persistence.Exists(key))
            {
                if (row.randomizerCount <= 0)
                    continue;
                Persistence.SaveToString(row.randomizerCount, key);
                candidates.Add(row);
            }
            else if (Persistence.LoadFromString<int>(key) > 0)
                candidates.Add(row);
        }
        TrophyModel chosen;
        if (candidates.Count > 0)
            chosen = candidates[random.Range(0, candidates.Count)];
        else
        {
            Refill(table);
            chosen = table[random.Range(0, table.Count)];
        }
        var stock = TrophyKeys.Stock + chosen.G2U_ID;
        Persistence.SaveToString(Persistence.LoadFromString<int>(stock) - 1, stock);
        return chosen;
    }

    public static void Refill(IReadOnlyList<TrophyModel> table)
    {
        foreach (var row in table)
            Persistence.SaveToString(row.randomizerCount, TrophyKeys.Stock + row.G2U_ID);
    }
}
