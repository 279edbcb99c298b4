using Cinevale.Engine;
using R3;

namespace Cinevale.Tests.Save;

public sealed class AbsenceTests
{
    /// <summary>A show that earns one coin a second of absence.</summary>
    private sealed class CoinPerSecond : IOfflineEarner
    {
        public double OfflineCoin(float seconds) => seconds;
    }

    private static SaveGame Start(
        string folder,
        ManualClock clock,
        List<double>? popups = null,
        CloudBackend? cloud = null
    )
    {
        var game = new SaveGame(folder, clock);
        game.Runtime.Services.Get<OfflineEarners>().Earners.Add(new CoinPerSecond());
        if (cloud is not null)
            GameServiceManager.Of(game.Runtime).Backend = cloud;
        game.Boot();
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

        Assert.InRange(next.Player.offlineIncome.Value, 1000, 1001.5);
        Assert.InRange(next.Player.offlineTime, 1000, 1001.5);
    }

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
            Assert.InRange(second.Player.offlineIncome.Value, 5000, 5001);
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

        Assert.InRange(Assert.Single(popups), 300, 302);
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
