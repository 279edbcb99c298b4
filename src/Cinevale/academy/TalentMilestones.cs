namespace Cinevale;

/// <summary>
/// The rules of the talent-milestone table: which milestone a talent may start, whether it is an evolution, how many
/// evolutions its level has earned, and how a skip shortens a wait.
/// </summary>
public static class TalentMilestones
{
    /// <summary>The evolutions earned by <paramref name="level"/>: the EVO rows met while the level reaches each cap.</summary>
    public static int EarnedEvolutions(IReadOnlyList<TalentMilestoneModel> rows, int level)
    {
        var earned = 0;
        foreach (var row in rows)
        {
            if (level < row.levelCap)
                break;
            if (row.perkTypes == PerkType.EVO)
                earned++;
        }
        return earned;
    }

    /// <summary>True when the tier has every evolution that the level earned; false while one is owed.</summary>
    public static bool IsRightTier(IReadOnlyList<TalentMilestoneModel> rows, int level, int tier) =>
        tier >= EarnedEvolutions(rows, level);

    /// <summary>
    /// Whether the next milestone can start: never past the last row; while an evolution is owed, always; otherwise
    /// once the level reaches the next row's cap.
    /// </summary>
    public static bool IsEvolvable(
        IReadOnlyList<TalentMilestoneModel> rows,
        int milestone,
        int level,
        int tier
    )
    {
        if (milestone >= rows.Count)
            return false;
        return !IsRightTier(rows, level, tier) || level >= rows[milestone].levelCap;
    }

    /// <summary>The one rule for "evolution or training": the next row is EVO, or an evolution is owed.</summary>
    public static bool IsEvolutionNext(
        IReadOnlyList<TalentMilestoneModel> rows,
        int milestone,
        bool owed
    ) => owed || (milestone < rows.Count && rows[milestone].perkTypes == PerkType.EVO);

    /// <summary>
    /// The level cap of the evolution out of <paramref name="tier"/>: that of the (tier + 1)-th EVO row, or none at
    /// the top tier.
    /// </summary>
    public static int? NextEvolutionCap(IReadOnlyList<TalentMilestoneModel> rows, int tier)
    {
        var met = 0;
        foreach (var row in rows)
            if (row.perkTypes == PerkType.EVO && met++ == tier)
                return row.levelCap;
        return null;
    }

    /// <summary>Seconds a skip takes off: a positive deduction as given, else all that is left, limited by a share.</summary>
    public static float SkipSeconds(
        float durationTime,
        float durationProgress,
        float timePercent,
        int timeDeduction
    )
    {
        if (timeDeduction > 0)
            return timeDeduction;
        var left = durationTime - durationProgress;
        if (timePercent > 0)
            return Math.Min(left, durationTime * timePercent);
        return timePercent < 0 ? 0 : left;
    }

    /// <summary>The share of a wait that has run, held to 0..1 for display (a resume may overshoot).</summary>
    public static float Share(float progress, float time) =>
        time <= 0 ? 1 : Math.Clamp(progress / time, 0, 1);

    /// <summary>The seconds left of a wait for display, never below 0.</summary>
    public static float SecondsLeft(float progress, float time) => Math.Max(0, time - progress);
}
