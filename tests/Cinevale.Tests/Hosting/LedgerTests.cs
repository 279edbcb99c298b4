/*
 * Checks that the ledger stops a playtest as soon as the player's balances, the save and the
 * recorded payments disagree. Each test starts a real game through a PlaytestDriver, changes the
 * player's state inside Runtime.Enter, then lets frames run, and the mismatch comes out of
 * driver.Wait as a PlaytestFailure. The faults in Breaks run both in the first player record and
 * in the one an in-game restart makes; the other tests cover a show's collect and a restart from
 * an altered save.
 */
using Cinevale.Playtest;

namespace Cinevale.Tests.Hosting;

public sealed class LedgerTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Each entry holds a name, the action that plants the fault and a piece of the message it must
    /// cause. The name is also the theory's key, so it has to be unique.
    /// </summary>
    private static readonly (string Fault, Action<PlayerPersistence> Make, string Told)[] Breaks =
    [
        (
            "a balance moved behind the record's operations",
            p => p.gem.Value += 5,
            "the player's gems are"
        ),
        (
            "a credit that never reached the balance",
            p =>
            {
                p.AddCoin(40, ItemTypes.EXTRA, "test");
                // The 40 coins are credited and then taken off the balance directly, so the
                // balance is back where it was while the credit stays on record.
                p.coin.Value -= 40;
            },
            "Credit 40 coins)"
        ),
        (
            "a save entry written past the record",
            _ => Persistence.SaveToString(123.0, PlayerKeys.StarPoint),
            "the committed save holds 123"
        ),
        (
            "one occasion paid twice",
            p =>
            {
                // Both payments fall inside one Paying scope, which ends with the lambda, so they
                // count for the same occasion: tier 2 of ach_test. The second 5 gems are the
                // fault.
                using var _ = PlayerPersistence.Paying(
                    p,
                    new PaidFor(PaidFor.AchievementTier, "ach_test", 2)
                );
                p.AddGem(5, ItemTypes.ACHIEVEMENT, "test");
                p.AddGem(5, ItemTypes.ACHIEVEMENT, "test");
            },
            "5 gems paid a second time for an achievement's tier (ach_test, 2)"
        ),
    ];

    // Each break, in the game as it started and in the record that an in-game restart makes.
    public static TheoryData<string, bool> Faults
    {
        get
        {
            var faults = new TheoryData<string, bool>();
            // Pairs each fault with both states, so the 4 entries of Breaks give 8 cases.
            foreach (var (fault, _, _) in Breaks)
            foreach (var restarted in new[] { false, true })
                faults.Add(fault, restarted);
            return faults;
        }
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_next_frame_fails_on(string fault, bool restarted)
    {
        // The theory data carries only the fault's name; Single finds its action here and throws
        // if two entries share that name.
        var (_, make, told) = Breaks.Single(b => b.Fault == fault);
        using var driver = Started();
        var runtime = driver.Game!.Runtime;
        if (restarted)
            Restart(driver);
        using (runtime.Enter())
        {
            var player = PlayerPersistence.Instance!;
            // What the game's own operations move is accounted for, and each occasion pays once in each currency.
            player.AddGem(3, ItemTypes.EXTRA, "test");
            // Spends the 3 gems just added, so a gain and a cost are both recorded and the gem
            // balance ends unchanged.
            player.UseCost(CostType.GEM, 3, ItemTypes.EXTRA, "test");
            using var _ = PlayerPersistence.Paying(
                player,
                new PaidFor(PaidFor.LevelRow, "row_test", 1)
            );
            player.AddCoin(7, ItemTypes.LEVELUP, "test");
            player.AddGem(1, ItemTypes.LEVELUP, "test");
        }
        // These frames must pass: if the ledger objected to the legitimate moves above, the test
        // would stop here, before any fault is planted.
        driver.Wait(1);

        using (runtime.Enter())
            make(PlayerPersistence.Instance!);
        var failure = Assert.Throws<PlaytestFailure>(() => driver.Wait(1));

        Assert.Contains("the ledger does not add up", failure.Message);
        Assert.True(
            failure.Message.Contains(told, StringComparison.Ordinal),
            $"{fault}: {failure.Message}"
        );
    }

    [Fact]
    public void A_show_that_pays_one_collect_twice_breaks_it()
    {
        using var driver = Started();
        var runtime = driver.Game!.Runtime;
        Show show;
        using (runtime.Enter())
        {
            show = TVShowTablePresenter.Shows[0];
            // Gives the player exactly the price that Unlock needs. The Wait below must pass, so
            // the planted coins must not themselves upset the ledger.
            Ledger.Plant(PlayerPersistence.Instance!, CostType.COIN, show.upgradePrice.Value);
            show.Unlock();
        }
        driver.Wait(1);

        // A full cycle delivered twice within one tick: the show collects twice for one frame's tick.
        using (runtime.Enter())
        {
            // Each call advances the show by its whole collect time, and no frame runs between
            // them.
            show.Progressing((float)show.collectTime);
            show.Progressing((float)show.collectTime);
        }
        var failure = Assert.Throws<PlaytestFailure>(() => driver.Wait(1));

        Assert.Contains("paid a second time for a show's collect", failure.Message);
    }

    [Fact]
    public void A_restart_whose_save_lost_a_credit_breaks_it()
    {
        using var driver = Started();
        var runtime = driver.Game!.Runtime;
        using (runtime.Enter())
        {
            var player = PlayerPersistence.Instance!;
            // AddCoin comes first, so coin.Value already includes the 25 and the entry written
            // below is the balance from before the credit. Restart follows in the same block, with
            // no frame in between for the ledger to check.
            player.AddCoin(25, ItemTypes.EXTRA, "test");
            // The credit is in the record, but the save it restarts from is put back without it.
            Persistence.SaveToString(player.coin.Value - 25, PlayerKeys.Coin);
            UpdatePopUpPresenter.Instance!.Restart();
        }

        // Only a PlaytestFailure passes: if the restart completes, or runs out of time in
        // Assert.Fail, Assert.Throws fails the test.
        var failure = Assert.Throws<PlaytestFailure>(() => Restarted(driver));

        Assert.Contains("when the record went, but the save holds", failure.Message);
    }

    /// <summary>
    /// Starts a game on the test's folder and runs it for a second, so a ledger that is wrong from
    /// the outset fails before the test acts. The caller disposes the driver.
    /// </summary>
    private PlaytestDriver Started()
    {
        var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        driver.Start();
        driver.Wait(1);
        return driver;
    }

    /// <summary>
    /// Presses Restart inside the runtime, but waits outside it, since the frames are run by the
    /// driver.
    /// </summary>
    private static void Restart(PlaytestDriver driver)
    {
        using (driver.Game!.Runtime.Enter())
            UpdatePopUpPresenter.Instance!.Restart();
        Restarted(driver);
    }

    // The update notice's Restart goes back through the start-up to a new player record.
    private static void Restarted(PlaytestDriver driver)
    {
        // Call this right after Restart, before any frame runs: the record found now is taken as
        // the old one, and only a different one ends the wait.
        var runtime = driver.Game!.Runtime;
        PlayerPersistence? before;
        using (runtime.Enter())
            before = PlayerPersistence.Instance;
        // Polls every half second, 60 times, so the restart has 30 seconds of game time. A new
        // record alone is not enough: it must be initialised and the start-up finished.
        for (var s = 0; s < 60; s++)
        {
            driver.Wait(0.5);
            using (runtime.Enter())
                if (
                    PlayerPersistence.Instance is { init: true } now
                    && now != before
                    && StartupStatus.Of(runtime).Finished
                )
                    return;
        }
        Assert.Fail("the restart never reached a new player record");
    }
}
