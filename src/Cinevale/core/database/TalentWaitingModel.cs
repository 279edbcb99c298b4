namespace Cinevale;

/// <summary>Talent waiting times by tier; loaded with the other tables and read by no feature.</summary>
public sealed record TalentWaitingModel
{
    public string G2U_ID { get; init; } = "";

    public int Tier { get; init; }

    public float WaitingTime { get; init; }
}
