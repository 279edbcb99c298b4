/*
 * Follows academy talents through hiring, stat steps, evolution, training and rollback, on a game
 * started over a save folder of its own. Tests set the coin balance to an exact amount, act on a
 * talent and read back its status, level, prices and income. A milestone takes three steps in
 * order: StartEvolve pays for it, game time runs out the wait, and Finish claims the result.
 * RaiseTo and Train in AcademyGame shorten that road by supplying the coins themselves.
 */
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Academy;

public sealed class AcademyRoadTests
{
    [Fact]
    public void A_new_academy_has_a_free_base_talent_and_one_hireable_slot()
    {
        // Using declarations are disposed in reverse order, so the game closes before the folder
        // that holds its save.
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        Assert.Equal(2, game.Slots.Count);
        var first = game.First;
        Assert.Equal(TalentStatus.HIRED, first.status.Value);
        Assert.Equal("talent_000", first.model.G2U_ID);
        Assert.Equal(
            (1, 0, 0, 0),
            (first.level.Value, first.physical.Value, first.charisma.Value, first.acting.Value)
        );
        Assert.Equal(103, first.upgradePrice.Value);
        Assert.Equal(1, first.income.Value);
        var empty = game.Slots[1];
        Assert.Equal(TalentStatus.EMPTY, empty.status.Value);
        Assert.Equal(8000, empty.hirePrice.Value);
        Assert.Equal(0, empty.level.Value);
        Assert.Equal(1, game.Table.talentHighestLevel.Value);
        Assert.Equal(1, Persistence.LoadFromString<int>(TalentTablePresenter.HighLevelKey));
        // An empty slot has no class stored in the save; only the hired first talent has been
        // given one here.
        Assert.False(Persistence.Exists(TalentKeys.Key(1, "G2U_ID")));
    }

    [Fact]
    public void A_hire_without_the_coins_changes_nothing_and_with_them_hires_and_appends_a_slot()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var slot = game.Slots[1];
        // One coin short of the price of 8000: the refused hire must leave status, level and slot
        // count alone. With exactly 8000 the balance ends at 0 and a third slot appears.
        game.Coins(7999);
        slot.Hire();
        Assert.Equal(
            (TalentStatus.EMPTY, 0, 2),
            (slot.status.Value, slot.level.Value, game.Slots.Count)
        );
        game.Coins(8000);
        slot.Hire();
        Assert.Equal(
            (TalentStatus.HIRED, 1, 0d),
            (slot.status.Value, slot.level.Value, game.Player.coin.Value)
        );
        Assert.Equal(3, game.Slots.Count);
        Assert.Equal(25000, game.Slots[2].hirePrice.Value);
        // Slot 1's price is its own: 5.0625 times slot 0's at the same level.
        Assert.Equal(Math.Round(103 * 5.0625, MidpointRounding.ToEven), slot.upgradePrice.Value);
    }

    [Fact]
    public void A_stat_step_charges_the_price_of_its_level_and_the_refund_pot_grows_by_the_next()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = game.First;
        // 102 is one short of the first price of 103, so neither the stat nor the balance moves.
        game.Coins(102);
        talent.AddCharisma();
        Assert.Equal(
            (1, 0, 102d),
            (talent.level.Value, talent.charisma.Value, game.Player.coin.Value)
        );
        game.Coins(103);
        talent.AddCharisma();
        Assert.Equal(
            (2, 1, 0d),
            (talent.level.Value, talent.charisma.Value, game.Player.coin.Value)
        );
        Assert.Equal(106, talent.upgradePrice.Value);
        // The pot holds 106, the price at the new level 2, and not the 103 that was just paid.
        Assert.Equal(106, talent.rollbackMoney.Value);
        Assert.Equal(2, game.Table.talentHighestLevel.Value);
    }

    [Theory]
    [InlineData(GameStatus.TUTORIALEVOLVE, false, false)]
    [InlineData(GameStatus.TUTORIALSECONDEVOLVE, true, false)]
    [InlineData(GameStatus.NORMAL, true, true)]
    public void The_evolve_lessons_hold_back_hires_and_the_first_also_stat_steps(
        GameStatus lesson,
        bool steps,
        bool hires
    )
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        game.Player.gameStatus = lesson;
        // This is far more than the step at 103 and the hire at 8000 cost, so only the lesson can
        // hold either back.
        game.Coins(1_000_000);
        game.First.AddActing();
        game.Slots[1].Hire();
        Assert.Equal(steps, game.First.acting.Value == 1);
        Assert.Equal(hires, game.Slots[1].IsHired);
    }

    [Fact]
    public void A_talent_evolves_at_its_cap_into_the_class_its_stats_choose_then_trains()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = game.First;
        game.RaiseTo(talent, 9);
        Assert.False(talent.isEvolvable.Value);
        game.RaiseTo(talent, 10);
        Assert.True(talent.isEvolvable.Value);
        Assert.True(talent.NextIsEvolution);
        // At the cap the stat buttons give way to the milestone.
        game.Coins(1_000_000);
        talent.AddPhysical();
        Assert.Equal(10, talent.level.Value);

        // The pot is read before the evolution starts, because paying for it adds the full evolve
        // price to the pot.
        var pot = talent.rollbackMoney.Value;
        game.Coins(talent.EvolvePrice - 1);
        talent.StartEvolve();
        Assert.Equal(TalentStatus.HIRED, talent.status.Value);
        game.Coins(talent.EvolvePrice);
        talent.StartEvolve();
        Assert.Equal(TalentStatus.EVOLVING, talent.status.Value);
        Assert.Equal(pot + talent.EvolvePrice, talent.rollbackMoney.Value);
        Assert.Equal(5, talent.durationTime.Value);
        // Six seconds outlast the wait of 5, yet time alone only brings the talent to
        // FINISHEVOLVING. The badge stays lit until Finish claims the result.
        game.Run(6);
        Assert.Equal(TalentStatus.FINISHEVOLVING, talent.status.Value);
        Assert.Equal(1, talent.Notif.Value);
        Assert.True(game.Badge.visible.Value);

        talent.Finish();
        Assert.Equal(TalentStatus.HIRED, talent.status.Value);
        Assert.False(game.Badge.visible.Value);
        // The nine steps from level 1 to 10 were all physical, and that choice leads to
        // talent_037. The same climb by charisma leads to talent_002 in the last test.
        Assert.Equal(
            ("talent_037", 1, 1),
            (talent.model.G2U_ID, talent.tier.Value, talent.milestone)
        );
        Assert.Contains(game.Discovered.savedOpenedTalent, c => c.G2U_ID == "talent_037");
        Assert.Equal(10, Persistence.LoadFromString<double>(ParkedRewards.Star));
        // Income is now 3 per level, so 30 at level 10. The training at 25 multiplies it by 1.5 as
        // well: 3 * 25 * 1.5 = 112.5.
        Assert.Equal(3 * 10, talent.income.Value);
        Assert.False(talent.isEvolvable.Value);

        // The fifteen acting steps do not alter the class, since a training raises only the
        // milestone, here from 1 to 2.
        game.RaiseTo(talent, 25, t => t.AddActing());
        Assert.True(talent.isEvolvable.Value);
        Assert.False(talent.NextIsEvolution);
        game.Train(talent);
        talent.Finish();
        Assert.Equal(
            ("talent_037", 1, 2),
            (talent.model.G2U_ID, talent.tier.Value, talent.milestone)
        );
        Assert.Equal(3 * 25 * 1.5, talent.income.Value, 9);
    }

    [Fact]
    public void A_level_past_an_evolution_cap_with_a_training_unclaimed_owes_the_evolution_and_its_claim_passes_both()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = game.First;
        game.RaiseTo(talent, 10);
        game.Train(talent);
        talent.Finish();
        // A rollback to the base class keeps the milestone; raising it again past the first cap owes that evolution.
        talent.Rollback(rollbacktojunior: true);
        Assert.Equal((0, 1, 1), (talent.tier.Value, talent.level.Value, talent.milestone));
        Assert.False(talent.isEvolvable.Value);
        // Milestone 1 already counts the evolution at 10, but the tier is back at 0. Reaching
        // level 10 again therefore marks the evolution as left over, and it comes before the
        // training.
        game.RaiseTo(talent, 10, t => t.AddCharisma());
        Assert.True(talent.isEvolvable.Value);
        Assert.True(talent.evolvingLeftOver.Value);
        Assert.True(talent.NextIsEvolution);
        game.Train(talent);
        talent.Finish();
        Assert.Equal(("talent_002", 1), (talent.model.G2U_ID, talent.tier.Value));
        // The training row at 25 is passed with the evolution, below its cap.
        Assert.Equal(2, talent.milestone);
    }
}
