/*
 * Checks that talents, running waits and slots come back when the game ends and starts again on
 * the same data folder. A test ends one game, disposes it and only then builds the next over that
 * folder. Where time matters, both games share one ManualClock, so the time away is just what the
 * test advances in between. Two tests instead write raw entries through a SaveGame first, to see
 * what loading makes of incomplete or unknown data.
 */
using Cinevale.Engine;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Academy;

public sealed class AcademySurvivalTests
{
    /// <summary>
    /// The two ways a game can end here. The tests that take it expect the same saved state after
    /// either.
    /// </summary>
    public enum Ending
    {
        Quit,
        Kill,
    }

    private static void End(AcademyGame game, Ending ending)
    {
        if (ending == Ending.Quit)
            game.Game.Quit();
        else
        {
            // A kill is given one more frame first, whereas a quit follows the last action
            // directly.
            game.Frame();
            game.Game.Kill();
        }
    }

    /// <summary>Slot 0 evolved, trained to its 25 cap, and slot 1 hired: the talent then waits in the given status.</summary>
    private static Talent Prepare(AcademyGame game, TalentStatus status)
    {
        var talent = game.First;
        game.RaiseTo(talent, 10);
        game.Train(talent);
        talent.Finish();
        // These levels go into acting, while those up to 10 went into phy, so the save has to keep
        // two different stats apart.
        game.RaiseTo(talent, 25, t => t.AddActing());
        game.Coins(8000);
        game.Slots[1].Hire();
        if (status == TalentStatus.HIRED)
            return talent;
        game.Coins(talent.EvolvePrice);
        talent.StartEvolve();
        // The second wait lasts 60 seconds: 10 leave it running, 61 carry it past its end but
        // leave it unclaimed.
        game.Run(status == TalentStatus.EVOLVING ? 10 : 61);
        return talent;
    }

    [Theory]
    [InlineData(TalentStatus.HIRED, Ending.Quit)]
    [InlineData(TalentStatus.HIRED, Ending.Kill)]
    [InlineData(TalentStatus.EVOLVING, Ending.Quit)]
    [InlineData(TalentStatus.EVOLVING, Ending.Kill)]
    [InlineData(TalentStatus.FINISHEVOLVING, Ending.Quit)]
    [InlineData(TalentStatus.FINISHEVOLVING, Ending.Kill)]
    public void Every_status_comes_back_after_a_quit_or_a_kill(TalentStatus status, Ending ending)
    {
        using var folder = new DataFolder();
        // Shared by both games and not advanced between them, so a running wait has no time away
        // to catch up on.
        var clock = new ManualClock(SaveGame.Start);
        (string, int, int, int, int, double, double) before;
        using (var first = new AcademyGame(folder.Path, clock))
        {
            var talent = Prepare(first, status);
            Assert.Equal(status, talent.status.Value);
            // Taken before the end, since the talent belongs to a game that is disposed before the
            // comparison.
            before = Snapshot(talent);
            End(first, ending);
        }
        using var next = new AcademyGame(folder.Path, clock);
        var back = next.First;
        Assert.Equal(status, back.status.Value);
        Assert.Equal(before, Snapshot(back));
        // The two hired slots plus the empty one that follows them.
        Assert.Equal(3, next.Slots.Count);
        Assert.True(next.Slots[1].IsHired);
        Assert.Equal(status == TalentStatus.FINISHEVOLVING, next.Badge.visible.Value);
        Assert.Equal(25, next.Table.talentHighestLevel.Value);

        // Tuples compare by value, so one assertion covers these fields. The progress of a wait is
        // left out; the next test measures it with a tolerance.
        static (string, int, int, int, int, double, double) Snapshot(Talent t) =>
            (
                t.name.Value,
                t.level.Value,
                t.tier.Value,
                t.milestone,
                t.acting.Value,
                t.rollbackMoney.Value,
                t.income.Value
            );
    }

    [Theory]
    [InlineData(Ending.Quit)]
    [InlineData(Ending.Kill)]
    public void Time_away_advances_a_wait_once_however_often_the_game_restarts(Ending ending)
    {
        using var folder = new DataFolder();
        var clock = new ManualClock(SaveGame.Start);
        float left;
        using (var first = new AcademyGame(folder.Path, clock))
        {
            var talent = Prepare(first, TalentStatus.EVOLVING);
            // What remains of the 60 seconds, so 60 - left is the progress at the moment the first
            // game ended.
            left = talent.durationTime.Value - talent.durationProgress.Value;
            End(first, ending);
        }
        clock.Advance(TimeSpan.FromSeconds(20));
        float progress;
        using (var second = new AcademyGame(folder.Path, clock))
        {
            progress = second.First.durationProgress.Value;
            // With about 50 seconds left the wait stood at 10, so 20 seconds away should give
            // about 30. The bounds let progress lie from 0.5 below to 1.5 above that, for the time
            // the games themselves run.
            Assert.InRange(60 - left + 20, progress - 1.5f, progress + 0.5f);
            End(second, ending);
        }
        clock.Advance(TimeSpan.FromSeconds(5));
        using var third = new AcademyGame(folder.Path, clock);
        // Measured from the second game's progress: only the 5 new seconds may be added. Counting
        // the earlier 20 again would land about 25 higher.
        Assert.InRange(third.First.durationProgress.Value, progress + 4.5f, progress + 6.5f);
        Assert.Equal(TalentStatus.EVOLVING, third.First.status.Value);
    }

    [Fact]
    public void A_wait_that_ran_out_while_away_finishes_at_the_first_tick()
    {
        using var folder = new DataFolder();
        var clock = new ManualClock(SaveGame.Start);
        using (var first = new AcademyGame(folder.Path, clock))
        {
            Prepare(first, TalentStatus.EVOLVING);
            first.Game.Quit();
        }
        clock.Advance(TimeSpan.FromHours(1));
        using var next = new AcademyGame(folder.Path, clock);
        // Loading alone is not expected to finish the wait; a little over a second of play gives
        // it a tick. It then still stands unclaimed.
        next.Run(1.5f);
        Assert.Equal(TalentStatus.FINISHEVOLVING, next.First.status.Value);
    }

    [Fact]
    public void Saved_slots_come_back_only_while_consecutive_from_0()
    {
        using var folder = new DataFolder();
        // Writes the entries before an AcademyGame first reads the folder, and quits so that they
        // are stored.
        using (var seed = new SaveGame(folder.Path))
        {
            seed.Store.Write(TalentKeys.Key(0, "G2U_ID"), "talent_000");
            seed.Store.Write(TalentKeys.Key(1, "G2U_ID"), "talent_002");
            seed.Store.Write(TalentKeys.Key(1, "cha"), "6");
            // This level is not believed: the slot comes back at 7, one more than its 6 points of
            // cha.
            seed.Store.Write(TalentKeys.Key(1, "level"), "99");
            // Slot 2 has no entry, so loading stops there and this one is dropped. Slots 0 and 1
            // and an empty one make three.
            seed.Store.Write(TalentKeys.Key(3, "G2U_ID"), "talent_000");
            seed.Quit();
        }
        using var game = new AcademyGame(folder.Path);
        Assert.Equal(3, game.Slots.Count);
        Assert.Equal(
            ("talent_002", 7, 1),
            (game.Slots[1].model.G2U_ID, game.Slots[1].level.Value, game.Slots[1].tier.Value)
        );
        Assert.Equal(TalentStatus.EMPTY, game.Slots[2].status.Value);
    }

    [Fact]
    public void A_saved_class_the_table_lacks_comes_back_as_the_base_class_with_its_stats()
    {
        using var folder = new DataFolder();
        using (var seed = new SaveGame(folder.Path))
        {
            seed.Store.Write(TalentKeys.Key(0, "G2U_ID"), "talent_gone");
            seed.Store.Write(TalentKeys.Key(0, "phy"), "4");
            seed.Quit();
        }
        using var game = new AcademyGame(folder.Path);
        Assert.Equal(("talent_000", 5), (game.First.model.G2U_ID, game.First.level.Value));
        // The replacement is also written back, so the unknown id does not remain in the save.
        Assert.Equal("talent_000", Persistence.LoadFromString<string>(TalentKeys.Key(0, "G2U_ID")));
    }

    [Fact]
    public void Prominence_leaves_one_free_base_talent_and_no_entry_of_the_old_ones()
    {
        using var folder = new DataFolder();
        using (var first = new AcademyGame(folder.Path))
        {
            var talent = Prepare(first, TalentStatus.FINISHEVOLVING);
            first.Coins(60000);
            first.Slots[2].Hire();
            // Planted so that there is surely an entry of an old slot to remove; the next start
            // checks that it is gone.
            Persistence.SaveToString("talent_037", TalentKeys.Key(1, "rollbackid"));
            Prestige.OnPrestige();
            Assert.Equal(2, first.Slots.Count);
            // The free talent is a new object, so a reference held from before prestige no longer
            // points at slot 0.
            Assert.NotSame(talent, first.First);
            Assert.Equal(
                (TalentStatus.HIRED, 1, 0),
                (first.First.status.Value, first.First.level.Value, first.First.milestone)
            );
            Assert.Equal(TalentStatus.EMPTY, first.Slots[1].status.Value);
            // The highest level ever reached outlives the talents, here and after the restart.
            Assert.Equal(25, first.Table.talentHighestLevel.Value);
            Assert.DoesNotContain(PerkPersistence.SavedPerk, p => p.type == PerkType.GENRE_MULT);
            first.Game.Quit();
        }
        using var next = new AcademyGame(folder.Path);
        Assert.Equal(2, next.Slots.Count);
        Assert.Equal(
            (TalentStatus.HIRED, "talent_000", 0),
            (next.First.status.Value, next.First.model.G2U_ID, next.First.milestone)
        );
        Assert.False(Persistence.Exists(TalentKeys.Key(1, "rollbackid")));
        Assert.Equal(25, next.Table.talentHighestLevel.Value);
    }
}
