namespace Cinevale;

/// <summary>The gems to roll a talent back, read by position: row n is for tier n + 1.</summary>
public sealed record TalentRollbackModel
{
    public string G2U_ID { get; init; } = "";

    public int Tier { get; init; }

    public float gemPrice { get; init; }
}
