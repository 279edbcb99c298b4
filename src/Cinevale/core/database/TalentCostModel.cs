namespace Cinevale;

/// <summary>The coins to hire a talent into a slot, read by position: row n is slot n.</summary>
public sealed record TalentCostModel
{
    public string G2U_ID { get; init; } = "";

    public double talentCost { get; init; }
}
