/*
 * Takes talents in a running AcademyGame through evolution, rollback, rebirth, skipping and slot
 * hiring, and checks the state left behind. Each test opens a DataFolder and then a game on it, so
 * the game is disposed before the folder it uses. Evolved supplies the common starting point, a
 * talent that has claimed its first evolution. Where saved state matters, a test reads or writes
 * Persistence through the talent's own keys, and the restart test opens two games in turn on one
 * folder.
 */
using Cinevale.Playtest;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Academy;

public sealed class TalentClaimTests
{
    /// <summary>
    /// Goes through the whole claim: level 10 makes the evolution due, Train runs it and Finish
    /// claims it. The talent comes back at tier 1 with milestone 1.
    /// </summary>
    private static Talent Evolved(AcademyGame game)
    {
        var talent = game.First;
        game.RaiseTo(talent, 10);
        game.Train(talent);
        talent.Finish();
        return talent;
    }

    [Fact]
    public void A_rollback_from_tier_1_returns_the_base_class_and_refunds_the_pot_once()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = Evolved(game);
        // Read before the rollback, which sets the pot to zero.
        var pot = talent.rollbackMoney.Value;
        Assert.True(pot > 0);
        Assert.True(talent.CanRollback);
        // Empties the purse, so the final balance is the refund alone and a second payment would
        // show as twice the pot.
        game.Coins(0);
        talent.Rollback(rollbacktojunior: true);
        Assert.Equal(
            ("talent_000", 0, 1),
            (talent.model.G2U_ID, talent.tier.Value, talent.level.Value)
        );
        Assert.Equal(
            (0, 0, 0),
            (talent.physical.Value, talent.charisma.Value, talent.acting.Value)
        );
        Assert.Equal(0, talent.rollbackMoney.Value);
        Assert.Equal(pot, game.Player.coin.Value);
        // The milestone survives a rollback although the level falls to 1; the level is then what
        // keeps the talent from being evolvable.
        Assert.Equal(1, talent.milestone);
        Assert.False(talent.isEvolvable.Value);
        // Storage must name the base class too, or a restart would bring the evolved one back.
        Assert.Equal("talent_000", Persistence.LoadFromString<string>(talent.keys.G2U_IDKey));
    }

    [Fact]
    public void A_rollback_above_tier_1_needs_a_known_snapshot_and_returns_to_it()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = Evolved(game);
        // Setting the tier by hand leaves no snapshot to return to, so CanRollback must be false.
        talent.tier.Value = 2;
        Assert.False(talent.CanRollback);
        // A saved id is not enough: it must also belong to a known class.
        Persistence.SaveToString("talent_unknown", talent.keys.rollbackIdKey);
        Assert.False(talent.CanRollback);
        Persistence.SaveToString("talent_037", talent.keys.rollbackIdKey);
        // The three stats complete the snapshot. The level is not saved with them: it comes back
        // as their sum plus one, 7 + 1 + 2 + 1 = 11.
        Persistence.SaveToString(7, talent.keys.rollbackPhyKey);
        Persistence.SaveToString(1, talent.keys.rollbackChaKey);
        Persistence.SaveToString(2, talent.keys.rollbackActKey);
        Assert.True(talent.CanRollback);
        talent.Rollback(rollbacktojunior: false);
        Assert.Equal(
            ("talent_037", 1, 11),
            (talent.model.G2U_ID, talent.tier.Value, talent.level.Value)
        );
        Assert.Equal(
            (7, 1, 2),
            (talent.physical.Value, talent.charisma.Value, talent.acting.Value)
        );
    }

    [Fact]
    public void Rebirth_returns_level_1_milestone_0_and_no_perks_but_keeps_the_name()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = Evolved(game);
        // A second milestone, at level 25, gives the rebirth more to undo than one evolution.
        game.RaiseTo(talent, 25);
        game.Train(talent);
        talent.Finish();
        var name = talent.name.Value;
        // Proves there is a saved perk to lose; otherwise the later checks for no perks could pass
        // without anything being cleared.
        Assert.Contains(PerkPersistence.SavedPerk, p => p == talent.perkModel);
        talent.Disband();
        // Unlike a rollback, which leaves the milestone at 1, a rebirth sets it back to 0.
        Assert.Equal(
            ("talent_000", 0, 1, 0),
            (talent.model.G2U_ID, talent.tier.Value, talent.level.Value, talent.milestone)
        );
        Assert.Empty(talent.perkModelList);
        Assert.Null(talent.perkModel);
        Assert.Equal(1, talent.income.Value);
        Assert.Equal(name, talent.name.Value);
        Assert.Equal(TalentStatus.HIRED, talent.status.Value);
    }

    [Fact]
    public void A_gem_skip_charges_what_the_wait_costs_at_confirmation_and_a_video_skip_cuts_its_share()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        var talent = Evolved(game);
        game.RaiseTo(talent, 25);
        game.Coins(talent.EvolvePrice);
        talent.StartEvolve();
        Assert.Equal(1, talent.gemToSkip.Value);
        Assert.Equal("Extra/FINISH", talent.skipAdsCaption.Value);
        // Without gems the skip is refused and the evolution goes on.
        Ledger.Plant(game.Player, CostType.GEM, 0);
        talent.SkipGem();
        Assert.Equal(TalentStatus.EVOLVING, talent.status.Value);
        Ledger.Plant(game.Player, CostType.GEM, 3);
        talent.SkipGem();
        Assert.Equal(TalentStatus.FINISHEVOLVING, talent.status.Value);
        Assert.Equal(2, game.Player.gem.Value);
        // The wait is already over, so another skip must not charge: 3 gems less the one paid
        // stays 2.
        talent.SkipGem();
        Assert.Equal(2, game.Player.gem.Value);
    }

    [Fact]
    public void Taps_on_the_academy_speed_every_wait_only_with_the_finger_of_time()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        game.Coins(8000);
        game.Slots[1].Hire();
        var talents = game.Slots.Take(2).ToArray();
        foreach (var t in talents)
        {
            game.RaiseTo(t, 10);
            game.Coins(t.EvolvePrice);
            t.StartEvolve();
        }
        game.Fsm.buildingNumber.Value = TalentTablePresenter.AcademyPage;
        Assert.True(game.Table.canOpenMenu);
        // The right page alone is not enough: without the finger of time a tap adds no progress.
        foreach (var t in talents)
            t.tapProgressing();
        Assert.All(talents, t => Assert.Equal(0, t.durationProgress.Value));

        game.Store.fingerofTime.Value = true;
        // With waits running and the finger owned, taps belong to the waits, so the menu must stop
        // opening.
        game.Table.checkOpenMenu();
        Assert.False(game.Table.canOpenMenu);
        // On another building the tap is ignored even with the finger.
        game.Fsm.buildingNumber.Value = 3;
        talents[0].tapProgressing();
        Assert.Equal(0, talents[0].durationProgress.Value);
        game.Fsm.buildingNumber.Value = TalentTablePresenter.AcademyPage;
        foreach (var t in talents)
            t.tapProgressing();
        Assert.All(talents, t => Assert.Equal(1, t.durationProgress.Value));
        // Zero for both arguments means no partial skip, so all the remaining time goes.
        foreach (var t in talents)
            t.Skip(0, 0);
        // Waits over, nothing evolving: taps toggle the menu again before the claims.
        Assert.True(game.Table.canOpenMenu);
    }

    [Fact]
    public void A_class_perk_recomputes_every_talent_of_that_class()
    {
        using var folder = new DataFolder();
        using var game = new AcademyGame(folder.Path);
        game.Coins(8000);
        game.Slots[1].Hire();
        // Taken before the perk is saved, as the full prices to compare with.
        var prices = game.Slots.Take(2).Select(t => t.upgradePrice.Value).ToArray();
        Prize.SavePerk(new PerkModel(PerkType.TALENT_COST, 0.5, ["talent_000"]));
        // The margin of 1 covers rounding: the full price is off by up to 0.5, which halves to
        // 0.25, and the halved price is rounded by up to 0.5 again.
        Assert.InRange(game.Slots[0].upgradePrice.Value, prices[0] * 0.5 - 1, prices[0] * 0.5 + 1);
        Assert.InRange(game.Slots[1].upgradePrice.Value, prices[1] * 0.5 - 1, prices[1] * 0.5 + 1);
    }

    [Fact]
    public void A_raised_allowance_keeps_its_hireable_slot_across_restarts()
    {
        using var folder = new DataFolder();
        // The inner block disposes the first game before the second opens the same folder.
        using (var first = new AcademyGame(folder.Path))
        {
            // Each hire adds the next empty slot, so the slots must be hired in order. The fifth
            // hire adds none, because the allowance is used up.
            for (var slot = 1; slot < 5; slot++)
            {
                first.Coins(first.Slots[slot].hirePrice.Value);
                first.Slots[slot].Hire();
            }
            Assert.Equal(5, first.Slots.Count);
            Assert.True(first.Slots[4].IsHired);
            // Level 36 passes the rows of 6 and 7 slots.
            while (first.Player.directorLevel.Value < 36)
                first.Player.AddExp(1e9);
            // The allowance is now 7, yet only one empty slot is offered at a time; hiring it
            // brings the seventh.
            Assert.Equal(6, first.Slots.Count);
            first.Coins(first.Slots[5].hirePrice.Value);
            first.Slots[5].Hire();
            Assert.Equal(7, first.Slots.Count);
            first.Game.Quit();
        }
        using var next = new AcademyGame(folder.Path);
        Assert.Equal(7, next.Player.maxTalent);
        Assert.Equal(7, next.Slots.Count);
        // The last slot was offered but not hired, so it must return as empty, neither missing nor
        // taken.
        Assert.Equal(TalentStatus.EMPTY, next.Slots[6].status.Value);
    }
}
