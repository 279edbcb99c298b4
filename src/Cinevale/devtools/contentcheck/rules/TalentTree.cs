namespace Cinevale.DevTools.Rules;

/// <summary>
/// The family tree as play walks it. A class of tier t evolves at the t-th evolution milestone, when its three stats
/// add up to that milestone's level cap minus 1; it becomes the first listed class whose requirements the stats meet.
/// </summary>
public sealed class TalentTree
{
    private readonly Dictionary<string, TalentsModel> byId = new(StringComparer.Ordinal);

    public TalentTree(CheckContext content)
    {
        foreach (var talent in content.Rows<TalentsModel>())
            byId.TryAdd(talent.G2U_ID, talent);
        EvolutionCaps =
        [
            .. content
                .Rows<TalentMilestoneModel>()
                .Where(m => m.perkTypes == PerkType.EVO)
                .Select(m => m.levelCap),
        ];
    }

    public IReadOnlyList<int> EvolutionCaps { get; }

    /// <summary>The highest tier a talent can reach: one per evolution milestone.</summary>
    public int MaxTier => EvolutionCaps.Count;

    public TalentsModel? Find(string id) => byId.GetValueOrDefault(id);

    /// <summary>The stat total at which a class of this tier evolves, or null for the top tier.</summary>
    public int? StatsAtEvolution(int tier) =>
        tier >= 0 && tier < EvolutionCaps.Count ? EvolutionCaps[tier] - 1 : null;

    public static bool Meets(TalentsModel target, Stats stats) =>
        stats.Physical >= target.reqPHY
        && stats.Charisma >= target.reqCHA
        && stats.Acting >= target.reqACT;

    public TalentsModel? Evolve(TalentsModel from, Stats stats)
    {
        foreach (var id in from.evolutions)
            if (Find(id) is { } target && Meets(target, stats))
                return target;
        return null;
    }

    /// <summary>Every split of a stat total that keeps at least the given class's requirements.</summary>
    public static IEnumerable<Stats> Splits(int total, TalentsModel atLeast)
    {
        for (var p = atLeast.reqPHY; p <= total; p++)
        for (var c = atLeast.reqCHA; p + c <= total; c++)
            if (total - p - c >= atLeast.reqACT)
                yield return new Stats(p, c, total - p - c);
    }
}
