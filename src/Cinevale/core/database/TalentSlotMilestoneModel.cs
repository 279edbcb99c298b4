namespace Cinevale;

/// <summary>A level cap that opens an academy slot; the slots open with the director's levels, so no table holds it.</summary>
public sealed record TalentSlotMilestoneModel
{
    public string G2U_ID { get; init; } = "";

    public int levelCap { get; init; }
}
