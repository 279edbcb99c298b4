namespace Cinevale.DevTools.Rules;

/// <summary>
/// What the lessons make a new player pay, added up from the game's own price formulas on the tables being checked,
/// before perks (a new player has none).
/// </summary>
public static class LessonPrices
{
    /// <summary>The perks of a new player: none.</summary>
    public static readonly PerkModel[] NoPerks = [];

    /// <summary>The stored upgrade price of a talent in academy slot <paramref name="slot"/> at <paramref name="level"/>.</summary>
    public static double Upgrade(TVShowModel baseRow, int slot, int level) =>
        TalentPricing.UpgradePrice(baseRow, slot, level, "", NoPerks);

    /// <summary>The level of a talent's first evolution: the cap of the first EVO milestone, none without one.</summary>
    public static int? FirstEvolutionLevel(IReadOnlyList<TalentMilestoneModel> milestones) =>
        TalentMilestones.NextEvolutionCap(milestones, 0);

    /// <summary>
    /// Every upgrade from level 1 up to the first evolution's level, then that evolution: what a lesson's top-up must
    /// cover.
    /// </summary>
    public static double FirstEvolutionCourse(
        TVShowModel baseRow,
        WorldParameters world,
        int evolutionLevel,
        int slot
    )
    {
        var sum = TalentPricing.EvolvePrice(
            Upgrade(baseRow, slot, evolutionLevel),
            world.evoCostMultiplier
        );
        for (var level = 1; level < evolutionLevel; level++)
            sum += Upgrade(baseRow, slot, level);
        return sum;
    }

    /// <summary>The suffix index that the number abbreviation uses for an amount.</summary>
    public static int SuffixIndex(double amount) =>
        ((int)Math.Floor(Math.Log10(amount)) + 1 - 1) / 3 - 1;
}
