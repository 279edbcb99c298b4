namespace Cinevale;

/// <summary>
/// The coins that the current income yields in a number of seconds: the shows' yield plus the academy's, the latter
/// raised by the strongest genre factor. Every reward stated in seconds of income is paid through it.
/// </summary>
public static class WorthCoin
{
    /// <summary>(S + T × G) × seconds, in double precision.</summary>
    public static double Of(
        float seconds,
        double baseYieldPerSec,
        IReadOnlyList<ShowYield> shows,
        IReadOnlyList<TalentYield> talents,
        IReadOnlyList<GenreModel> genres,
        IReadOnlyList<PerkModel> perks
    ) =>
        (
            ShowPart(shows, perks)
            + TalentPart(baseYieldPerSec, talents, perks) * GenreFactor(genres, perks)
        ) * seconds;

    public static double ShowPart(IReadOnlyList<ShowYield> shows, IReadOnlyList<PerkModel> perks)
    {
        var sum = 0.0;
        foreach (var show in shows)
        {
            var rate = show.BaseYieldPerSec * show.Level;
            foreach (var perk in perks)
                if (
                    perk.type == PerkType.ALL_INCOME
                    || perk.type == PerkType.TV_YIELD && AimsAt(perk, show.ShowId)
                )
                    rate *= perk.amount;
            sum += rate;
        }
        return sum;
    }

    /// <summary>
    /// A slot further down the list earns more: (B + B × 0.5 × position) × (level × tier multiplier), then the income
    /// perks and the slot's own milestone perks (evolution markers aside).
    /// </summary>
    public static double TalentPart(
        double baseYieldPerSec,
        IReadOnlyList<TalentYield> talents,
        IReadOnlyList<PerkModel> perks
    )
    {
        var sum = 0.0;
        foreach (var talent in talents)
        {
            var rate =
                (baseYieldPerSec + baseYieldPerSec * 0.5 * talent.Position)
                * (talent.Level * talent.TierMultiplier);
            foreach (var perk in perks)
                if (
                    perk.type == PerkType.ALL_INCOME
                    || perk.type == PerkType.TALENT_YIELD && AimsAt(perk, talent.ClassId)
                    || perk.type == PerkType.GENRE_MULT && AimsAt(perk, "")
                )
                    rate *= perk.amount;
            foreach (var own in talent.OwnPerks)
                if (own.type != PerkType.EVO)
                    rate *= own.amount;
            sum += rate;
        }
        return sum;
    }

    /// <summary>
    /// The strongest genre: each genre multiplies the amounts of the perks aimed at its id, whatever their type; the
    /// largest product counts, and never less than 1.
    /// </summary>
    public static double GenreFactor(
        IReadOnlyList<GenreModel> genres,
        IReadOnlyList<PerkModel> perks
    )
    {
        var best = 1.0;
        foreach (var genre in genres)
        {
            var factor = 0.0;
            foreach (var perk in perks)
                if (perk.targetID.Contains(genre.G2U_ID))
                    factor = factor == 0 ? perk.amount : factor * perk.amount;
            best = Math.Max(best, factor);
        }
        return best;
    }

    /// <summary>A perk aims at an id when one of its targets is empty, "all" or the id itself.</summary>
    private static bool AimsAt(PerkModel perk, string id)
    {
        foreach (var target in perk.targetID)
            if (target is "" or "all" || target == id)
                return true;
        return false;
    }
}
