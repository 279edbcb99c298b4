/*
 * Pins the arithmetic of stacked perks and the rebuild that turns owned boosters, trophies and
 * level-up perks into the list the game plays with. An amount is a multiplier around 1, and
 * stacking adds up the distances from 1 instead of multiplying the amounts. The theories check
 * that sum by itself; the later tests boot a SaveGame, fill or store the owned perks, and read
 * savedPerk and the values that follow from it.
 */
namespace Cinevale.Tests.Save;

public sealed class PerkStackingTests
{
    /// <summary>
    /// The result is 1 + count x (amount - 1): three copies of 1.5 give 1 + 3 x 0.5 = 2.5. A count
    /// of 0 reads as one copy. Eleven copies of 0.9 would come to -0.1, so the floor takes over.
    /// </summary>
    [Theory]
    [InlineData(1.5, 0, 1.5)]
    [InlineData(1.5, 1, 1.5)]
    [InlineData(1.5, 2, 2.0)]
    [InlineData(1.5, 3, 2.5)]
    [InlineData(0.9, 5, 0.5)]
    [InlineData(0.9, 11, PerkStacking.MinimumAmount)]
    [InlineData(0.5, 40, PerkStacking.MinimumAmount)]
    public void Booster_copies_add_their_bonus_and_never_reach_zero(
        double amount,
        int count,
        double stacked
    ) => Assert.Equal(stacked, PerkStacking.Booster(amount, count), 9);

    /// <summary>
    /// Each further copy adds more than the one before: 0.2, then 0.3 and 0.4, so three copies of
    /// 1.2 make 1.9. After the milestone of 5 the step doubles, and the sixth copy adds 0.8 where
    /// 0.7 would have followed. A milestone of 0 leaves the step as it is.
    /// </summary>
    [Theory]
    [InlineData(1.2, 0.1, 5, 1, 1.2)]
    [InlineData(1.2, 0.1, 5, 3, 1.9)]
    [InlineData(1.2, 0.1, 5, 6, 1.2 + 0.3 + 0.4 + 0.5 + 0.6 + 0.8)]
    [InlineData(1.2, 0.1, 0, 3, 1.9)]
    public void Trophy_copies_grow_their_addition_every_milestone(
        double amount,
        double addition,
        int milestone,
        int count,
        double stacked
    ) => Assert.Equal(stacked, PerkStacking.Trophy(amount, addition, milestone, count), 9);

    /// <summary>
    /// One of the two 1s is taken off: 1.5 + 1.5 - 1 = 2.0. Two halves would make 0, which the
    /// floor prevents.
    /// </summary>
    [Theory]
    [InlineData(1.5, 1.5, 2.0)]
    [InlineData(1.2, 1.3, 1.5)]
    [InlineData(0.5, 0.5, PerkStacking.MinimumAmount)]
    public void Merged_perks_add_their_bonus_parts(double kept, double added, double merged) =>
        Assert.Equal(merged, PerkStacking.Merge(kept, added), 9);

    private static readonly BoosterModel Booster = new()
    {
        G2U_ID = "b_same",
        Boosters = [PerkType.TV_YIELD, PerkType.TV_YIELD, PerkType.TV_COST],
        boostersAmount = [1.5, 1.5, 0.9],
        boosterTarget = ["show_1", "show_2", "show_1"],
    };

    [Fact]
    public void The_rebuild_merges_by_kind_and_target_and_keeps_trophies_apart()
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path).Boot();
        var perks = game.Perks;
        perks.savedBooster.Add(Booster);
        perks.savedBooster.Add(Booster with { G2U_ID = "b_other" });
        perks.savedTrophy.Add(Database.Trophies[0]);
        perks.savedTrophy.Add(Database.Trophies[0]);
        perks.AddLevelUpPerk("dir_a", new PerkModel(PerkType.TAP_EFF, 1.2, [""]));
        perks.AddLevelUpPerk("dir_b", new PerkModel(PerkType.TAP_EFF, 1.3, [""]));
        // A second perk under dir_a is refused; counted again, it would lift the tap effect from
        // 1.5 to 1.7.
        Assert.False(perks.AddLevelUpPerk("dir_a", new PerkModel(PerkType.TAP_EFF, 1.2, [""])));
        var held = perks.savedPerk;

        perks.Initialize();

        // The rebuild refills the same list object, so code that holds a reference to it sees the
        // new perks.
        Assert.Same(held, perks.savedPerk);
        // Perks with an empty target are left out, as a trophy's perk may be of this kind too and
        // stays an entry of its own.
        var yields = perks
            .savedPerk.Where(p => p.type == PerkType.TV_YIELD && p.FirstTarget != "")
            .ToList();
        Assert.Equal(
            [("show_1", 2.0), ("show_2", 2.0)],
            yields.Select(p => (p.FirstTarget, p.amount))
        );
        Assert.Equal(0.8, perks.savedPerk.Single(p => p.type == PerkType.TV_COST).amount, 9);
        Assert.Equal(1.5, perks.savedPerk.Single(p => p.type == PerkType.TAP_EFF).amount, 9);
        Assert.Equal(1.5f, game.Player.tapEffect.Value, 5);
        Assert.Equal(
            2,
            perks.savedPerk.Count(p =>
                p.type == Database.Trophies[0].perkType && p.FirstTarget == ""
            )
        );
    }

    [Theory]
    [InlineData(7, 3)]
    [InlineData(4, 0)]
    [InlineData(0, 0)]
    public void Bought_special_taps_give_golden_fingers(int nextOnSale, int fingers)
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path);
        // Stored before Boot, because the perks read it while starting. The value is the next tap
        // on sale, not the number bought: 7 means three fingers, while 4 and 0 mean none.
        game.Store.Write(
            PerkPersistence.SpecialTapKey,
            nextOnSale.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        SelectStudioPresenter? studios = null;
        // The presenter has to exist before Boot reaches the rebuild, which sets its golden
        // finger.
        game.Boot(afterAwake: () => studios = game.Add<SelectStudioPresenter>());

        Assert.Equal(fingers, game.Perks.savedPerk.Count(p => p.type == PerkType.FINGER_OF_GOLD));
        // The studios' golden finger follows the rebuild: the last finger's chance, or none.
        Assert.Equal(fingers > 0, studios!.FingerOfGold);
        Assert.Equal(fingers > 0 ? 12f : 0f, studios.goldChance);
    }
}
