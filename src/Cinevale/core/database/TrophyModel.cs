namespace Cinevale;

/// <summary>
/// A trophy of the trophy hall. The exchange prices are read from the first row only. Also the shape of an owned
/// trophy, whose <see cref="count"/> is the number of copies; copy a row with <c>with</c> before counting.
/// </summary>
public sealed record TrophyModel
{
    public string G2U_ID { get; init; } = "";

    public PerkType perkType { get; init; }

    public string teamID { get; init; } = "";

    public string itemName { get; init; } = "";

    public string itemDescription { get; init; } = "";

    /// <summary>The perk's multiplier for the first copy.</summary>
    public double perkAmount { get; init; }

    public double ticketCost { get; init; }

    /// <summary>Copies per growth step of <see cref="perkAddition"/>.</summary>
    public int countMilestone { get; init; }

    public int count { get; init; } = 1;

    public double perkAddition { get; init; }

    public double ticketMultiplier { get; init; }

    /// <summary>Set on a drawn copy: the trophy was already owned.</summary>
    public bool sameTrophy { get; init; }

    public double rerollCost { get; init; }

    public int randomizerCount { get; init; }
}
