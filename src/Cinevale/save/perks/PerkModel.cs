namespace Cinevale;

/// <summary>One active perk: a multiplier of one kind (1 changes nothing) aimed at targets ("" or "all": every one).</summary>
public sealed class PerkModel(PerkType type, double amount, IReadOnlyList<string> targetID)
{
    public PerkType type { get; } = type;
    public double amount { get; set; } = amount;
    public IReadOnlyList<string> targetID { get; } = targetID;

    /// <summary>The chance of a golden tap, for <see cref="PerkType.FINGER_OF_GOLD"/>.</summary>
    public float chance { get; set; }

    public string FirstTarget => targetID.Count > 0 ? targetID[0] : "";

    public PerkModel Copy() => new(type, amount, targetID) { chance = chance };
}
