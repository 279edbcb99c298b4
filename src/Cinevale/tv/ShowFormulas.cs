namespace Cinevale;

/// <summary>
/// The pure arithmetic of a TV show: its level price, collect time, yield, offline coins and the season's price,
/// gem price and time cuts. Perks are read in list order; a perk is aimed at a show when one of its targets is "",
/// "all" or the show's id.
/// </summary>
public static class ShowFormulas
{
    /// <summary>The shortest collect cycle, in seconds.</summary>
    public const double MinimumCollectSeconds = 1;

    /// <summary>An absence must be longer than this to earn anything, in seconds.</summary>
    public const double MinimumOfflineSeconds = 90;

    public static bool AimsAt(PerkModel perk, string showId)
    {
        foreach (var target in perk.targetID)
            if (target is "" or "all" || target == showId)
                return true;
        return false;
    }

    /// <summary>The product of the amounts of every perk of <paramref name="type"/> aimed at the show.</summary>
    public static double Factor(IEnumerable<PerkModel> perks, PerkType type, string showId)
    {
        var factor = 1d;
        foreach (var perk in perks)
            if (perk.type == type && AimsAt(perk, showId))
                factor *= perk.amount;
        return factor;
    }

    /// <summary>The yield perks: the show's own and every all-income perk, whatever it aims at.</summary>
    public static double YieldFactor(IEnumerable<PerkModel> perks, string showId)
    {
        var factor = 1d;
        foreach (var perk in perks)
            if (
                perk.type == PerkType.ALL_INCOME
                || (perk.type == PerkType.TV_YIELD && AimsAt(perk, showId))
            )
                factor *= perk.amount;
        return factor;
    }

    /// <summary>Coins for the next level (at level 0, the unlock), rounded half to even.</summary>
    public static double UpgradePrice(TVShowModel row, int level, IEnumerable<PerkModel> perks) =>
        Math.Round(
            row.baseUpgradePrice
                * Math.Pow(row.priceMultiplier, level)
                * Factor(perks, PerkType.TV_COST, row.G2U_ID),
            MidpointRounding.ToEven
        );

    public static double CollectTime(TVShowModel row, IEnumerable<PerkModel> perks) =>
        Math.Max(
            MinimumCollectSeconds,
            row.baseCollectTime * Factor(perks, PerkType.TV_TIME, row.G2U_ID)
        );

    /// <summary>Coins per collect: on the base collect time, so a time perk shortens the cycle, not the pay.</summary>
    public static double Yield(TVShowModel row, int level, IEnumerable<PerkModel> perks) =>
        row.baseYieldPerSec * level * row.baseCollectTime * YieldFactor(perks, row.G2U_ID);

    /// <summary>
    /// The seconds of an absence that earn: whole seconds, none for an absence of 90 s or less (or a clock set
    /// back), and never more than the world's cap. The last login is kept to the whole second, so both ends are
    /// counted on whole seconds: an absence that began late in its second and lasted 90 s or less would otherwise
    /// read as more than 90.
    /// </summary>
    public static float OfflineSeconds(DateTime since, DateTime now, int maxSeconds)
    {
        var away = (WholeSecond(now) - WholeSecond(since)).TotalSeconds;
        return away > MinimumOfflineSeconds ? (float)Math.Min(away, Math.Max(0, maxSeconds)) : 0f;
    }

    private static DateTime WholeSecond(DateTime t) =>
        new(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond, t.Kind);

    /// <summary>Coins for <paramref name="seconds"/> away (already counted and capped), in whole seconds.</summary>
    public static double OfflineCoin(
        TVShowModel row,
        int level,
        double seconds,
        double worthCoinsMultiplier,
        IEnumerable<PerkModel> perks
    ) =>
        row.baseYieldPerSec
        * level
        * Math.Truncate(seconds)
        * worthCoinsMultiplier
        * YieldFactor(perks, row.G2U_ID);

    public static bool IsEvolvable(
        IReadOnlyList<TVShowMilestoneModel> rows,
        int milestone,
        int level
    ) => milestone >= 0 && milestone < rows.Count && level >= rows[milestone].levelCap;

    /// <summary>The season's coin price: the level price times the world's factor, unrounded.</summary>
    public static double EvolvePrice(double upgradePrice, double evoCostMultiplier) =>
        upgradePrice * evoCostMultiplier;

    /// <summary>Gems for the rest of a season change: a gem per started divider of seconds, between 1 and the cap.</summary>
    public static float GemPrice(double remainingSeconds, int gemsDivider, int gemsMaxCut)
    {
        var gems = Math.Ceiling(remainingSeconds / Math.Max(1, gemsDivider));
        return (float)Math.Max(1, Math.Min(gems, gemsMaxCut));
    }

    /// <summary>The seconds a skip cuts: a positive deduction as given, else a share (capped at what is left), else all.</summary>
    public static double SkipCut(double time, double progress, float timePercent, int timeDeduction)
    {
        if (timeDeduction > 0)
            return timeDeduction;
        var remaining = time - progress;
        if (timePercent > 0)
            return Math.Min(remaining, timePercent * time);
        return timePercent < 0 ? 0 : remaining;
    }

    /// <summary>Seconds of the change after season <paramref name="season"/>: waiting row season - 1, by position.</summary>
    public static float WaitingTime(IReadOnlyList<ShowWaitingModel> rows, int season)
    {
        if (rows.Count == 0)
            return 0;
        return rows[Math.Clamp(season - 1, 0, rows.Count - 1)].WaitingTime;
    }

    /// <summary>The share of a bar, held between 0 and 1.</summary>
    public static float Share(double progress, double time) =>
        time <= 0 ? 1 : (float)Math.Clamp(progress / time, 0, 1);
}
