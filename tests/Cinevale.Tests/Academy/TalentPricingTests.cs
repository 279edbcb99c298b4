/*
 * Checks the arithmetic of TalentPricing on hand-made rows and perks, without a running game: stat
 * price, income, gem skip and the strength of a class perk. Row starts at 200 and grows by 3% a
 * level with a yield of 1, which keeps the expected values easy to work out. The perk tests mix in
 * perks that must not apply, so a missing filter changes the result.
 */
namespace Cinevale.Tests.Academy;

public sealed class TalentPricingTests
{
    private static readonly TVShowModel Row = new()
    {
        baseUpgradePrice = 200,
        baseYieldPerSec = 1,
        priceMultiplier = 1.03,
    };

    /// <summary>
    /// Slot 2 gives 1 + 0.5 x 2 = 2 and 2^4 = 16; slot 4 gives 3^4 = 81. The tolerance is a
    /// thousandth of the price, which the huge level 1000 value needs; exact rounding is checked by
    /// the next test.
    /// </summary>
    [Theory]
    // U x M^L x (B (1 + 0.5 s))^4, rounded half to even.
    [InlineData(0, 0, 200)]
    [InlineData(0, 1, 206)]
    [InlineData(0, 2, 212)] // 212.18
    [InlineData(1, 0, 1012)] // 200 x 1.5^4 = 1012.5, the half goes to the even 1012
    [InlineData(2, 0, 3200)] // 16 x slot 0
    [InlineData(4, 0, 16200)] // 81 x slot 0
    [InlineData(0, 1000, 1.3748480462339e15)] // the rebirth level still has a finite price
    public void The_stat_price_follows_slot_and_level(int slot, int level, double price) =>
        Assert.Equal(
            price,
            TalentPricing.UpgradePrice(Row, slot, level, "talent_000", []),
            1e-3 * price
        );

    [Theory]
    [InlineData(12.5, 12)]
    [InlineData(13.5, 14)]
    [InlineData(12.4, 12)]
    public void An_exact_half_goes_to_the_even_neighbour(double raw, double stored)
    {
        // A multiplier of 1 at slot 0 and level 0 leaves the raw price untouched, so only the
        // rounding acts.
        var row = new TVShowModel
        {
            baseUpgradePrice = raw,
            baseYieldPerSec = 1,
            priceMultiplier = 1,
        };
        Assert.Equal(stored, TalentPricing.UpgradePrice(row, 0, 0, "", []));
    }

    /// <summary>
    /// An empty target works like "all". A talent with an empty class id is not hit by a perk aimed
    /// at a named class.
    /// </summary>
    [Theory]
    [InlineData("all", "talent_002", 0.5)]
    [InlineData("", "talent_002", 0.5)]
    [InlineData("talent_002", "talent_002", 0.5)]
    [InlineData("talent_002", "talent_037", 1)]
    [InlineData("talent_002", "", 1)]
    public void A_cost_perk_acts_on_its_targets_only(string target, string classId, double factor)
    {
        // The second perk targets everything but has the wrong type; if it counted, 103 would
        // become 10.
        PerkModel[] perks =
        [
            new(PerkType.TALENT_COST, 0.5, [target]),
            new(PerkType.TV_COST, 0.1, ["all"]),
        ];
        Assert.Equal(
            Math.Round(206 * factor, MidpointRounding.ToEven),
            TalentPricing.UpgradePrice(Row, 0, 1, classId, perks)
        );
    }

    /// <summary>
    /// For slot 1, level 40 and multiplier 8 the base is 1.5, and 1.5 x 40 x 8 = 480. Level 0 earns
    /// nothing at any tier.
    /// </summary>
    [Theory]
    // base (1 + 0.5 s) x L x tier multiplier
    [InlineData(2, 10, 1, 20)]
    [InlineData(0, 1, 3, 3)]
    [InlineData(1, 40, 8, 480)]
    [InlineData(0, 0, 20, 0)]
    public void Income_is_slot_base_times_level_and_tier(
        int slot,
        int level,
        int tierMultiplier,
        double income
    ) => Assert.Equal(income, TalentPricing.Income(Row, slot, level, tierMultiplier, "x", [], []));

    [Fact]
    public void Income_of_a_very_high_level_and_tier_does_not_wrap()
    {
        // 200,000,000 x 20 is 4e9, above the int limit of about 2.1e9, so the product must not be
        // formed in int.
        var income = TalentPricing.Income(Row, 0, 200_000_000, 20, "x", [], []);
        Assert.Equal(4e9, income);
    }

    [Fact]
    public void Yield_perks_aimed_at_the_class_all_income_and_trainings_multiply_income()
    {
        // Only the 2 and the 1.5 count: the 3 is aimed at another class and the 7 has a TV type.
        // The ALL_INCOME perk applies although its target is another class.
        PerkModel[] perks =
        [
            new(PerkType.TALENT_YIELD, 2, ["talent_002"]),
            new(PerkType.TALENT_YIELD, 3, ["talent_037"]),
            new(PerkType.ALL_INCOME, 1.5, ["talent_037"]),
            new(PerkType.TV_YIELD, 7, ["all"]),
        ];
        // Trainings apply whatever their target says, but only those of the yield type, so the 9
        // is left out and the income is 45.
        PerkModel[] trainings =
        [
            new(PerkType.TALENT_YIELD, 1.5, ["x"]),
            new(PerkType.EVO, 9, ["x"]),
        ];
        Assert.Equal(
            10 * 2 * 1.5 * 1.5,
            TalentPricing.Income(Row, 0, 10, 1, "talent_002", perks, trainings),
            9
        );
    }

    /// <summary>
    /// A started divider counts in full: 120 / 60 is 2 gems and 121 seconds already 3. Ten dividers
    /// are cut to the cap of 5, and no time left, or less than none, still costs 1.
    /// </summary>
    [Theory]
    [InlineData(30, 60, 5, 1)]
    [InlineData(600, 60, 5, 5)]
    [InlineData(120, 60, 5, 2)]
    [InlineData(121, 60, 5, 3)]
    [InlineData(0, 60, 5, 1)]
    [InlineData(-10, 60, 5, 1)]
    public void A_gem_skip_costs_a_gem_per_started_divider_from_1_to_the_cap(
        float left,
        int divider,
        int cap,
        float gems
    ) => Assert.Equal(gems, TalentPricing.GemsToSkip(left, divider, cap));

    /// <summary>
    /// Only the part above 1 is stretched: 1 + 0.25 x 2 = 1.5, not 1.25 x 2 = 2.5.
    /// </summary>
    [Theory]
    [InlineData(1.25, 2, 1.5)]
    [InlineData(1.25, 1, 1.25)]
    public void A_perk_multiplier_aimed_at_the_class_stretches_its_perk(
        double own,
        double multiplier,
        double amount
    )
    {
        var model = new TalentsModel { G2U_ID = "talent_002", perkAmount = own };
        // The multiplier of 9 is aimed at another class and must not join in.
        PerkModel[] perks =
        [
            new(PerkType.PERKS_MULTIPLIER, multiplier, ["talent_002"]),
            new(PerkType.PERKS_MULTIPLIER, 9, ["talent_037"]),
        ];
        Assert.Equal(amount, TalentPricing.ClassPerkAmount(model, perks), 9);
    }
}
