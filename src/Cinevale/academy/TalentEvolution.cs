namespace Cinevale;

/// <summary>The class a talent evolves into: the first of its class's evolutions whose stat requirements it meets.</summary>
public static class TalentEvolution
{
    /// <summary>
    /// The first listed evolution whose requirements the stats meet. When none qualifies the last listed class that
    /// exists stands in, so paid coins always buy an evolution; with none listed the answer is none.
    /// </summary>
    public static TalentsModel? NextClass(
        TalentsModel current,
        IReadOnlyList<TalentsModel> classes,
        int physical,
        int charisma,
        int acting
    )
    {
        TalentsModel? last = null;
        foreach (var id in current.evolutions)
        {
            var candidate = Find(classes, id);
            if (candidate is null)
                continue;
            last = candidate;
            if (
                candidate.reqPHY <= physical
                && candidate.reqCHA <= charisma
                && candidate.reqACT <= acting
            )
                return candidate;
        }
        return last;
    }

    public static TalentsModel? Find(IReadOnlyList<TalentsModel> classes, string id)
    {
        foreach (var row in classes)
            if (row.G2U_ID == id)
                return row;
        return null;
    }
}
