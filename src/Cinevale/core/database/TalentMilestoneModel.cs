namespace Cinevale;

/// <summary>A talent milestone, read by position: an evolution when its kind is EVO, else a training that adds a perk.</summary>
public sealed record TalentMilestoneModel
{
    public string G2U_ID { get; init; } = "";

    public int levelCap { get; init; }

    public PerkType perkTypes { get; init; }

    public double perkAmounts { get; init; }

    public float WaitingTime { get; init; }
}
