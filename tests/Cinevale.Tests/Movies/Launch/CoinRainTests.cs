using Cinevale.Playtest;

namespace Cinevale.Tests.Movies.Launch;

public sealed class CoinRainTests
{
    /// <summary>
    /// The premiere's coins rain over the whole window as the claim button comes: from their first moments they
    /// fall across at least half its width, born under its title ribbon,, never as one column down its middle that hides the rank, the stamp and
    /// the claim button's word.
    /// </summary>
    [Fact]
    public void The_premieres_coins_rain_across_the_window_not_down_one_column()
    {
        using var launch = new LaunchStage();
        var stage = launch.Stage;
        launch.Launch(LaunchStage.Movie(90, ("talent_000", 2)));
        var rain = stage.Get(() => launch.Presenter.view.coinRain);
        // Skipped to the end, as a player tapping through: the claim button comes and the rain starts with it.
        stage.Driver.Wait(1);
        stage.Do(() => launch.Presenter.view.Skip());
        Assert.True(stage.Get(() => rain.IsAlive), "the coins never rained");
        // Nor are they born over the title ribbon, where the player reads what the popup is.
        for (var t = 0.0; t < 0.5; t += 0.05)
        {
            var over = stage
                .Get(() => FrameChecks.Problems(stage.Runtime))
                .Where(p => p.Contains("CoinRain", StringComparison.Ordinal))
                .ToList();
            Assert.True(over.Count == 0, $"at {t:0.00} s: {string.Join("; ", over)}");
            stage.Driver.Wait(0.05);
        }

        foreach (var after in (double[])[0.5, 0.8])
        {
            stage.Driver.Wait(0.3);
            var coins = stage
                .Get(() => FrameSurvey.Take(stage.Runtime))
                .Single(d => d.Graphic == rain)
                .Ink;
            Assert.NotEmpty(coins);
            var spread = coins.Max(c => c.MidX) - coins.Min(c => c.MidX);
            Assert.True(
                spread >= LaunchingLayout.WindowWidth / 2,
                $"{after} s into the rain its {coins.Count} coins fall within {spread:0} units"
            );
        }
    }
}
