namespace Cinevale;

/// <summary>A class's genre affinities kept apart from the class; the classes carry their own, so no table holds it.</summary>
public sealed record TalentAffinityModel
{
    public string G2U_ID { get; init; } = "";

    public string codename { get; init; } = "";

    public IReadOnlyList<double> affinity { get; init; } = [];
}
