namespace Cinevale;

/// <summary>
/// The coin prices and incomes of academy talents, from the price row (the first TV-show row), the slot's index and
/// the talent's level. Later slots cost more and earn more: the slot's base grows by half a base per slot.
/// </summary>
public static class TalentPricing
{
    /// <summary>How much of the base yield each further slot adds to its base.</summary>
    public const double SlotBaseStep = 0.5;

    /// <summary>The power of the slot's base in the price.</summary>
    public const int PriceBasePower = 4;

    public static double SlotBase(TVShowModel row, int slot) =>
        row.baseYieldPerSec + row.baseYieldPerSec * SlotBaseStep * slot;

    /// <summary>The coins of the stat step at <paramref name="level"/>, before the cost perks and rounding.</summary>
    public static double RawUpgradePrice(TVShowModel row, int slot, int level) =>
        row.baseUpgradePrice
        * (Math.Pow(row.priceMultiplier, level) * Math.Pow(SlotBase(row, slot), PriceBasePower));

    /// <summary>The stored price: every talent-cost perk aimed at this class (or at all) applied, rounded half to even.</summary>
    public static double UpgradePrice(
        TVShowModel row,
        int slot,
        int level,
        string classId,
        IEnumerable<PerkModel> perks
    )
    {
        var price = RawUpgradePrice(row, slot, level);
        foreach (var perk in perks)
            if (perk.type == PerkType.TALENT_COST && Aims(perk, classId))
                price *= perk.amount;
        return Math.Round(price, MidpointRounding.ToEven);
    }

    /// <summary>The coins to start the next milestone: the stat price times the world's factor, unrounded.</summary>
    public static double EvolvePrice(double upgradePrice, double evoCostMultiplier) =>
        upgradePrice * evoCostMultiplier;

    /// <summary>
    /// Coins per second in a movie: the slot's base times level and tier multiplier, then the talent-yield perks aimed
    /// at the class, every all-income perk, and every training passed. The level product is widened so a high level
    /// of a high tier cannot wrap.
    /// </summary>
    public static double Income(
        TVShowModel row,
        int slot,
        int level,
        int tierMultiplier,
        string classId,
        IEnumerable<PerkModel> perks,
        IEnumerable<PerkModel> milestonePerks
    )
    {
        var income = SlotBase(row, slot) * ((long)level * tierMultiplier);
        foreach (var perk in perks)
            if (
                perk.type == PerkType.ALL_INCOME
                || (perk.type == PerkType.TALENT_YIELD && Aims(perk, classId))
            )
                income *= perk.amount;
        foreach (var perk in milestonePerks)
            if (perk.type != PerkType.EVO)
                income *= perk.amount;
        return income;
    }

    /// <summary>Gems to end a wait with <paramref name="secondsLeft"/> to go: a gem per started divider, 1 to the cap.</summary>
    public static float GemsToSkip(float secondsLeft, int gemsDivider, int gemsMaxCut)
    {
        var gems = MathF.Ceiling(secondsLeft / gemsDivider);
        if (gems >= gemsMaxCut)
            return gemsMaxCut;
        return gems < 1 ? 1 : gems;
    }

    /// <summary>A class perk's amount with every perk multiplier aimed at the class stretching its effect.</summary>
    public static double ClassPerkAmount(TalentsModel model, IEnumerable<PerkModel> perks)
    {
        var amount = model.perkAmount;
        foreach (var perk in perks)
            if (perk.type == PerkType.PERKS_MULTIPLIER && perk.FirstTarget == model.G2U_ID)
                amount = (amount - 1) * perk.amount + 1;
        return amount;
    }

    private static bool Aims(PerkModel perk, string classId)
    {
        foreach (var target in perk.targetID)
            if (Prize.AimsAtAll(target) || target == classId)
                return true;
        return false;
    }
}
