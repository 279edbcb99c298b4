namespace Cinevale;

/// <summary>A trophy team, shown on the trophy profile.</summary>
public sealed record TrophiesTeamModel
{
    public string G2U_ID { get; init; } = "";

    public PerkType perkType { get; init; }

    public string name { get; init; } = "";
}
