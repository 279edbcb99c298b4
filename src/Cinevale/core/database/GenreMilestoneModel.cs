namespace Cinevale;

/// <summary>A level cap that opens a genre; the genres open with the director's levels, so no table holds it.</summary>
public sealed record GenreMilestoneModel
{
    public string G2U_ID { get; init; } = "";

    public int levelCap { get; init; }
}
