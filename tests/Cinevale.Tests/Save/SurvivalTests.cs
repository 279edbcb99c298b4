/*
 * Checks what is left of a game after its run ends, by opening a second SaveGame on the same data
 * folder. Runs end through Quit or Kill, and two tests also make file operations fail. Those two
 * make a clean pass first to count the operations, then repeat the scenario once for each count
 * with the fault starting there. Parked rewards are amounts stored apart from the balances and
 * credited at a later start.
 */
namespace Cinevale.Tests.Save;

public sealed class SurvivalTests
{
    public enum Ending
    {
        Quit,
        Kill,
    }

    /// <summary>
    /// A kill comes only after one more frame, so the tests ask survival of changes that a frame
    /// has followed. Quit gets no such frame and has to save by itself.
    /// </summary>
    private static void End(SaveGame game, Ending ending)
    {
        if (ending == Ending.Quit)
            game.Quit();
        else
        {
            game.Frame();
            game.Kill();
        }
    }

    [Theory]
    [InlineData(Ending.Quit)]
    [InlineData(Ending.Kill)]
    public void Currencies_level_unlocks_and_perks_survive_the_end_of_a_run(Ending ending)
    {
        using var folder = new DataFolder();
        using (var first = new SaveGame(folder.Path).Boot())
        {
            var player = first.Player;
            player.AddCoin(1234.5, ItemTypes.EXTRA, "movie");
            player.AddGem(17);
            player.AddGoldenTicket(3, ItemTypes.EXTRA, "x");
            player.AddExp(1000);
            Persistence.SaveToString(2, PerkPersistence.ResearchKey + "booster_00");
            Persistence.SaveToString(1, PerkPersistence.TrophyKey + "trophy_00");
            Assert.Equal(5, player.directorLevel.Value);
            End(first, ending);
        }

        using var next = new SaveGame(folder.Path).Boot();
        var p = next.Player;
        Assert.Equal(5, p.directorLevel.Value);
        // The rows of levels 3 and 4 paid when passed; the row of level 5 waited for its popup and pays at this start.
        Assert.Equal(1234.5 + 100 + 600, p.coin.Value);
        // 17 gems were added by hand and 10 come from the level rows passed on the way to level 5.
        Assert.Equal(17 + 10, p.gem.Value);
        Assert.Equal(3, p.goldenTicket.Value);
        Assert.True(next.Unlocks.Academy);
        Assert.Equal(PerkStacking.Booster(1.02, 2), Yield("all"), 9);
        Assert.Contains(next.Perks.savedPerk, k => k.type == PerkType.TV_YIELD && k.amount == 2.0);
        Assert.Equal(1000, p.TotalExp.Value);

        // Several perks can share the TV_YIELD type, so the target picks the one to compare. First
        // throws when none matches, so a lost perk fails the test too.
        double Yield(string target) =>
            next
                .Perks.savedPerk.First(k => k.type == PerkType.TV_YIELD && k.FirstTarget == target)
                .amount;
    }

    [Fact]
    public void A_parked_reward_is_credited_exactly_once_whatever_file_operation_fails()
    {
        var operations = 0;
        // Pass 0 runs without a fault and sets operations; the first half of the condition lets it
        // in while operations is still 0. With 5 operations counted, passes 1 to 5 follow.
        for (var n = 0; n == 0 || n <= operations; n++)
        {
            using var folder = new DataFolder();
            // The seed is never booted, so it holds just these raw entries and no start logic has
            // touched the parked amounts.
            using (var seed = new SaveGame(folder.Path))
            {
                seed.Store.Write(PlayerKeys.Coin, "100");
                seed.Store.Write(PlayerKeys.Exp, "0");
                seed.Store.Write(PlayerKeys.DirectorLevel, "1");
                seed.Store.Write(ParkedRewards.Coin, "500");
                seed.Store.Write(ParkedRewards.Exp, "250");
                seed.Quit();
            }
            var files = new FaultyFiles();
            var first = new SaveGame(folder.Path, files: files);
            // Taken after the constructor, so the operations of opening the folder are left out of
            // the count.
            var start = files.Count;
            if (n > 0)
                files.FailFrom(n);
            first.Boot();
            if (n == 0)
            {
                operations = files.Count - start;
                // 100 held plus 500 parked; the 100 coins of the level row are not in yet.
                Assert.Equal(600, first.Player.coin.Value);
            }
            first.Kill();

            using (var next = new SaveGame(folder.Path).Boot())
            {
                // This start has no faults and must finish whatever the killed one left. A second
                // credit of the parked 250 would show as 500 experience.
                Assert.Equal(3, next.Player.directorLevel.Value);
                Assert.Equal(250, next.Player.TotalExp.Value);
                Assert.False(next.Store.Exists(ParkedRewards.Coin), $"fault at {n}");
                Assert.False(next.Store.Exists(ParkedRewards.Exp), $"fault at {n}");
                next.Quit();
            }
            // 100 held, 500 parked, and 100 of the level-3 row, whose popup never closed: paid at a later start.
            using var last = new SaveGame(folder.Path).Boot();
            Assert.Equal(700, last.Player.coin.Value);
        }
        // With no operations counted the loop would end after the clean pass and prove nothing
        // about faults.
        Assert.InRange(operations, 2, 400);
    }

    [Fact]
    public void A_parked_reward_waits_while_its_balance_was_never_saved()
    {
        using var folder = new DataFolder();
        using (var seed = new SaveGame(folder.Path))
        {
            // Only the parked amount is written, with no gem balance beside it, which is the case
            // that has to wait.
            seed.Store.Write(ParkedRewards.Gem, "25");
            seed.Quit();
        }

        using var game = new SaveGame(folder.Path).Boot();
        Assert.Equal(0, game.Player.gem.Value);
        Assert.True(game.Store.Exists(ParkedRewards.Gem));
        game.Quit();

        // The first run has stored a gem balance by the time it quits, so this start can add the
        // 25 and drop the parked entry.
        using var later = new SaveGame(folder.Path).Boot();
        Assert.Equal(25, later.Player.gem.Value);
        Assert.False(later.Store.Exists(ParkedRewards.Gem));
    }

    [Fact]
    public void Each_file_operation_of_a_save_failed_in_turn_leaves_the_old_or_the_new_state()
    {
        var operations = 0;
        for (var n = 0; n == 0 || n <= operations; n++)
        {
            using var folder = new DataFolder();
            using (var seed = new SaveGame(folder.Path).Boot())
            {
                seed.Player.AddCoin(100, ItemTypes.EXTRA, "x");
                seed.Quit();
            }
            var files = new FaultyFiles();
            var game = new SaveGame(folder.Path, files: files).Boot();
            game.Player.AddCoin(50, ItemTypes.EXTRA, "x");
            game.Player.AddGem(5);
            // Counted from after both gains, so the faults fall within the operations of Quit.
            var start = files.Count;
            if (n > 0)
                files.FailFrom(n);
            game.Quit();
            if (n == 0)
                operations = files.Count - start;

            // Opened without a boot, so the stored text is read as it lies, before any start logic
            // could change it.
            using var next = new SaveGame(folder.Path);
            var state = (
                next.Store.ReadObject(PlayerKeys.Coin),
                next.Store.ReadObject(PlayerKeys.Gem)
            );
            // Coins and gems must move together: 150 coins with 0 gems would mean that half of a
            // save got through.
            Assert.True(state is ("100", "0") or ("150", "5"), $"fault at {n} left {state}");
        }
        Assert.InRange(operations, 2, 400);
    }
}
