using Cinevale.Engine;
using Cinevale.Playtest;
using R3;

namespace Cinevale.Tests.Save;

public sealed class AbsenceTests
{
    /// <summary>The coins that a second away earns: the station's first show, bought, at level 1.</summary>
    private static double PerSecond =>
        Database.TVShow[1].baseYieldPerSec * Database.World.worthCoinsMultiplier;

    /// <summary>A start with the TV station awake; the first run buys its first show, so absences earn.</summary>
    private static SaveGame Start(
        string folder,
        ManualClock clock,
        List<double>? popups = null,
        CloudBackend? cloud = null
    )
    {
        var game = new SaveGame(folder, clock);
        if (cloud is not null)
            GameServiceManager.Of(game.Runtime).Backend = cloud;
        game.Boot(afterAwake: () => game.Add<TVShowTablePresenter>().InitAwake(() => { }));
        var show = TVShowTablePresenter.Shows[0];
        if (show.status.Value == ShowStatus.LOCKED)
        {
            Ledger.Plant(game.Player, CostType.COIN, show.upgradePrice.Value);
            show.Unlock();
        }
        if (popups is not null)
            game.Player.offlineIncome.Subscribe(v =>
            {
                if (v > 1)
                    popups.Add(v);
            });
        game.Frame();
        return game;
    }

    [Theory]
    [InlineData(SurvivalTests.Ending.Quit, 0.1f, 1f)]
    [InlineData(SurvivalTests.Ending.Kill, 0.1f, 1f)]
    // Frames longer than the engine's clamp and a frozen time scale slow the ticks, not the game time: a mark
    // taken from a lagging clock would pay the lag again as time away.
    [InlineData(SurvivalTests.Ending.Quit, 2f, 1f)]
    [InlineData(SurvivalTests.Ending.Kill, 2f, 1f)]
    [InlineData(SurvivalTests.Ending.Quit, 0.1f, 0f)]
    public void However_a_run_ends_the_next_start_pays_only_the_time_away(
        SurvivalTests.Ending ending,
        float frameSeconds,
        float timeScale
    )
    {
        using var folder = new DataFolder();
        var clock = new ManualClock(SaveGame.Start);
        using (var first = Start(folder.Path, clock))
        {
            first.Run(60, step: 0.1f);
            first.Runtime.Time.TimeScale = timeScale;
            first.Run(60, step: frameSeconds);
            if (ending == SurvivalTests.Ending.Quit)
                first.Quit();
            else
                first.Kill();
        }
        clock.Advance(TimeSpan.FromSeconds(1000));

        using var next = Start(folder.Path, clock);

        Assert.InRange(next.Player.offlineIncome.Value, 1000 * PerSecond, 1001 * PerSecond);
        Assert.InRange(next.Player.offlineTime, 1000, 1001);
    }

    [Fact]
    public void The_time_away_is_the_whole_seconds_of_the_absence_that_paid_and_one_that_pays_nothing_leaves_it()
    {
        using var folder = new DataFolder();
        var clock = new ManualClock(SaveGame.Start);
        using var game = Start(folder.Path, clock);
        game.Run(5);

        game.Player.isPause.Value = true;
        clock.Advance(TimeSpan.FromSeconds(600.7));
        game.Player.isPause.Value = false;
        game.Frame();
        var away = game.Player.offlineTime;
        Assert.InRange(away, 600, 601);
        Assert.Equal(MathF.Truncate(away), away);
        Assert.Equal(away * PerSecond, game.Player.offlineIncome.Value, 6);

        // Claimed; then a pause too short to earn: the popup's time stays that of the absence that paid.
        game.Player.offlineIncome.Value = 0;
        game.Player.isPause.Value = true;
        clock.Advance(TimeSpan.FromSeconds(60));
        game.Player.isPause.Value = false;
        game.Frame();
        Assert.Equal((0d, away), (game.Player.offlineIncome.Value, game.Player.offlineTime));
    }

    [Theory]
    // The mark is kept to the whole second: the seconds away are counted from the second the absence began in, so an
    // absence begun late in its second may count one more, but never past the boundary of 90.
    [InlineData(89.9, 0, 0, 0)]
    [InlineData(90, 0, 0, 0)]
    [InlineData(91, 91, 91, 91)]
    [InlineData(120.2, 120, 120, 121)]
    public void An_absence_of_ninety_seconds_or_less_pays_nothing_wherever_in_its_second_it_began(
        double away,
        float paidBegunEarly,
        float paidBegunMidway,
        float paidBegunLate
    )
    {
        using var folder = new DataFolder();
        var clock = new ManualClock(SaveGame.Start);
        using var game = Start(folder.Path, clock);
        game.Run(5);
        // The start took the game's time from the save, kept to the whole second; asked again (no server here, so
        // the device's), the game's clock agrees with the device's, on which the return is counted.
        TimeManager.Instance.getServerTime(null);
        game.Frame();
        foreach (
            var (into, paid) in new[]
            {
                (0.05, paidBegunEarly),
                (0.5, paidBegunMidway),
                (0.95, paidBegunLate),
            }
        )
        {
            game.Player.offlineIncome.Value = 0;
            game.Player.offlineTime = 0;
            // The frames before have left the clock anywhere in its second: the absence begins exactly this far in.
            clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond - IntoSecond(clock.UtcNow)));
            clock.Advance(TimeSpan.FromSeconds(into));
            var left = TimeManager.Instance.CurrentTimePlusInGame();
            Assert.Equal((clock.UtcNow, Ticks(into)), (left, IntoSecond(left)));
            game.Player.isPause.Value = true;
            clock.Advance(TimeSpan.FromSeconds(away));
            game.Player.isPause.Value = false;
            game.Frame();
            Assert.Equal(
                (into, paid, paid * PerSecond),
                (into, game.Player.offlineTime, game.Player.offlineIncome.Value)
            );
            game.Run(2);
        }
    }

    private static long IntoSecond(DateTime t) => t.Ticks % TimeSpan.TicksPerSecond;

    private static long Ticks(double seconds) =>
        (long)Math.Round(seconds * TimeSpan.TicksPerSecond);

    [Fact]
    public void An_absence_once_paid_is_not_paid_again_by_a_kill_and_restart()
    {
        using var folder = new DataFolder();
        var clock = new ManualClock(SaveGame.Start);
        using (var first = Start(folder.Path, clock))
            first.Quit();
        clock.Advance(TimeSpan.FromSeconds(5000));
        using (var second = Start(folder.Path, clock))
        {
            Assert.InRange(second.Player.offlineIncome.Value, 5000 * PerSecond, 5001 * PerSecond);
            second.Run(2);
            second.Kill();
        }
        clock.Advance(TimeSpan.FromSeconds(60));

        using var third = Start(folder.Path, clock);
        Assert.Equal(0, third.Player.offlineIncome.Value);
    }

    [Fact]
    public void Only_the_newest_server_time_answer_pays()
    {
        using var folder = new DataFolder();
        var clock = new ManualClock(SaveGame.Start);
        using (var first = Start(folder.Path, clock))
            first.Quit();
        clock.Advance(TimeSpan.FromSeconds(600));
        var popups = new List<double>();
        var cloud = new CloudBackend { ServerTime = () => clock.UtcNow };
        using var game = Start(folder.Path, clock, popups, cloud);
        popups.Clear();
        game.Player.isPause.Value = true;
        clock.Advance(TimeSpan.FromSeconds(300));

        // Back, away and back again before the server answered the first return.
        game.Player.isPause.Value = false;
        game.Player.CalculateOfflineCoin();
        game.Player.isPause.Value = true;
        game.Player.isPause.Value = false;
        for (var i = 0; i < 20; i++)
        {
            Thread.Sleep(5);
            game.Frame();
        }

        Assert.InRange(Assert.Single(popups), 300 * PerSecond, 302 * PerSecond);
    }

    [Fact]
    public void A_short_absence_pays_nothing_and_a_clock_set_back_does_not_move_the_last_login()
    {
        using var folder = new DataFolder();
        var clock = new ManualClock(SaveGame.Start);
        using (var first = Start(folder.Path, clock))
            first.Quit();
        var left = Persistence_LastLogin(folder.Path, clock);
        clock.Advance(TimeSpan.FromSeconds(60));
        using (var second = Start(folder.Path, clock))
        {
            Assert.Equal(0, second.Player.offlineIncome.Value);
            second.Quit();
        }
        clock.Set(SaveGame.Start.AddHours(-5));
        using var back = Start(folder.Path, clock);
        Assert.Equal(0, back.Player.offlineIncome.Value);
        back.Quit();
        Assert.True(Persistence_LastLogin(folder.Path, clock) >= left);
    }

    private static DateTime Persistence_LastLogin(string folder, ManualClock clock)
    {
        using var look = new SaveGame(folder, clock);
        return ValueConversion.To<DateTime>(look.Store.ReadObject(PlayerKeys.LastLogin));
    }
}
