namespace Cinevale.DevTools.Rules;

/// <summary>The prices that the lessons make a new player pay, from the base row of the show table.</summary>
public static class LessonPrices
{
    /// <summary>Level at which a talent's first evolution is paid.</summary>
    public const int FirstEvolutionLevel = 10;

    /// <summary>Level at which a talent can be reborn.</summary>
    public const int RebirthLevel = 1000;

    /// <summary>The upgrade price of a talent in academy slot <paramref name="slot"/> at <paramref name="level"/>.</summary>
    public static double Upgrade(TVShowModel baseRow, int slot, int level) =>
        Math.Round(
            baseRow.baseUpgradePrice
                * Math.Pow(baseRow.priceMultiplier, level)
                * Math.Pow(baseRow.baseYieldPerSec * (1 + 0.5 * slot), 4),
            MidpointRounding.ToEven
        );

    public static double Evolve(TVShowModel baseRow, WorldParameters world, int slot) =>
        Upgrade(baseRow, slot, FirstEvolutionLevel) * world.evoCostMultiplier;

    /// <summary>Every upgrade from level 1 to 9, then the first evolution: what a lesson's top-up must cover.</summary>
    public static double FirstEvolutionCourse(TVShowModel baseRow, WorldParameters world, int slot)
    {
        var sum = Evolve(baseRow, world, slot);
        for (var level = 1; level < FirstEvolutionLevel; level++)
            sum += Upgrade(baseRow, slot, level);
        return sum;
    }

    /// <summary>A show's upgrade price at a level, before perks.</summary>
    public static double ShowUpgrade(TVShowModel show, int level) =>
        show.baseUpgradePrice * Math.Pow(show.priceMultiplier, level);

    /// <summary>Golden tickets that a prominence pays at a director level, before perks.</summary>
    public static double ProminenceTickets(PrestigeModel prestige, int level) =>
        (
            1
            + prestige.milestoneMultiplier
                * Math.Floor((double)level / prestige.bonusLevelMilestone)
        )
        * level
        * prestige.ticketPerLevel;

    /// <summary>The suffix index that the number abbreviation uses for an amount.</summary>
    public static int SuffixIndex(double amount) =>
        ((int)Math.Floor(Math.Log10(amount)) + 1 - 1) / 3 - 1;
}
