namespace Cinevale;

/// <summary>A talent class: its place in the family tree, the stats that lead into it, its perk and its genre affinities.</summary>
public sealed record TalentsModel
{
    public string G2U_ID { get; init; } = "";

    public string codeName { get; init; } = "";

    public string talentName { get; init; } = "";

    public string talentTeam { get; init; } = "";

    public IReadOnlyList<double> affinity { get; init; } = [];

    public int tier { get; init; }

    public int reqPHY { get; init; }

    public int reqCHA { get; init; }

    public int reqACT { get; init; }

    public IReadOnlyList<string> evolutions { get; init; } = [];

    public IReadOnlyList<string> devolutions { get; init; } = [];

    public PerkType perkType { get; init; }

    public double perkAmount { get; init; }

    public IReadOnlyList<string> perkTargetID { get; init; } = [];

    public double starReward { get; init; }
}
