namespace Cinevale;

/// <summary>
/// The golden tickets prominence pays at a director level: a whole multiplier step for every level milestone
/// reached, times the level, the tickets per level and every golden-ticket perk; and what the next milestone pays.
/// </summary>
public readonly record struct GoldenTicketIncome(
    double Income,
    float Level,
    double BonusMultiplier,
    float NextMilestoneLevel,
    double NextMultiplier,
    double NextMilestoneIncome
)
{
    /// <summary>The income at <paramref name="level"/>, with the perks that multiply it.</summary>
    public static GoldenTicketIncome At(PrestigeModel row, int level, IEnumerable<PerkModel> perks)
    {
        var l = (float)level;
        var m = (float)row.bonusLevelMilestone;
        // A milestone of 0 would divide by zero; it counts as no milestone ever reached.
        var reached = m > 0 ? (int)(l / m) : 0;
        var bonus = row.milestoneMultiplier * reached + 1;
        var income = bonus * l * row.ticketPerLevel;
        foreach (var perk in perks)
            if (perk.type == PerkType.GOLDEN_TICKET)
                income *= perk.amount;
        var nextLevel = m * (reached + 1);
        var next = row.milestoneMultiplier * (reached + 1) + 1;
        return new GoldenTicketIncome(
            income,
            l,
            bonus,
            nextLevel,
            next,
            next * nextLevel * row.ticketPerLevel
        );
    }
}
