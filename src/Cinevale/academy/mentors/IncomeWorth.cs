using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// What a number of seconds of the city's income is worth in coins: every show that earns, and every hired talent
/// with its perks, the talents' part raised by the strongest genre perk. A coin mentor's gift is valued so.
/// </summary>
public static class IncomeWorth
{
    public static double GetWorthCoin(Runtime runtime, float seconds)
    {
        var shows = 0d;
        foreach (var earner in runtime.Services.Get<OfflineEarners>().Earners)
            shows += earner.OfflineCoin(seconds);
        var perSecond = 0d;
        foreach (var talent in TalentTablePresenter.Talents)
            if (talent.IsHired)
                perSecond += talent.income.Value;
        return shows + TalentsPart(perSecond, GenreMultiplier(PerkPersistence.SavedPerk), seconds);
    }

    /// <summary>The talents' coins over a time: their income per second, raised by the genre multiplier.</summary>
    public static double TalentsPart(
        double incomePerSecond,
        double genreMultiplier,
        float seconds
    ) => incomePerSecond * Math.Max(1, genreMultiplier) * seconds;

    /// <summary>The strongest genre perk, 1 without one.</summary>
    public static double GenreMultiplier(IEnumerable<PerkModel> perks)
    {
        var best = 1d;
        foreach (var perk in perks)
            if (perk.type == PerkType.GENRE_MULT && perk.amount > best)
                best = perk.amount;
        return best;
    }
}
