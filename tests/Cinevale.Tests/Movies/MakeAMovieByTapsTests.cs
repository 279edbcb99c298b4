using Cinevale.Playtest;
using Cinevale.Tests.Content;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Movies;

public sealed class MakeAMovieByTapsTests
{
    private static string Script(string name) =>
        Path.Combine(ContentFolders.Repository, "tools", "Cinevale.Playtest", "scripts", name);

    private static List<string> Run(string script)
    {
        using var data = new TempFolder();
        var output = new StringWriter();
        var code = Program.Run(
            ["script", Script(script), "--data", data.Path],
            TextReader.Null,
            output
        );
        Assert.Equal(0, code);
        return [.. output.ToString().Split('\n').Select(l => l.Trim())];
    }

    [Fact]
    public void The_real_game_makes_a_movie_by_taps_and_pays_it_once_across_a_kill()
    {
        var lines = Run("make-a-movie.txt");

        var statuses = lines.Where(l => l.StartsWith("studio/0/status=", StringComparison.Ordinal));
        var coins = lines
            .Where(l => l.StartsWith("player/coin=", StringComparison.Ordinal))
            .ToList();
        // In production, finished, launched; and after the kill still launched.
        Assert.Equal(
            ["studio/0/status=1", "studio/0/status=2", "studio/0/status=0", "studio/0/status=0"],
            statuses
        );
        // Two seconds of ticks, then four taps of a second each. Where the start falls in the clock's second decides
        // whether a third tick lands in the wait, or one more among the taps.
        var progress = lines
            .Where(l => l.StartsWith("studio/0/durationProgress=", StringComparison.Ordinal))
            .Select(l =>
                int.Parse(l.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture)
            )
            .ToList();
        Assert.InRange(progress[0], 2, 3);
        Assert.InRange(progress[1] - progress[0], 4, 5);
        Assert.Equal(2, coins.Count);
        Assert.NotEqual("player/coin=0", coins[0]);
        Assert.Equal(coins[0], coins[1]);
    }

    [Fact]
    public void The_locked_studios_open_by_taps_for_coins_for_gems_and_by_a_video()
    {
        var lines = Run("open-the-studios.txt");

        Assert.Equal(
            [
                "studio/1/status=0",
                "studio/unlockStudio2permanent=True",
                "player/coin=0",
                "studio/2/status=0",
                "studio/unlockStudio3=True",
                // The video opened it for one movie only: without its entry it is locked at the next start.
                "studio/2/status=3",
                "studio/2/status=0",
                "studio/unlockStudio3permanent=True",
                "player/gem=0",
            ],
            lines.Where(l =>
                l.Contains('=', StringComparison.Ordinal)
                && !l.StartsWith("texts", StringComparison.Ordinal)
            )
        );
    }

    [Fact]
    public void A_short_movies_video_button_says_finish_from_its_first_moment_and_when_the_strip_opens_again()
    {
        using var data = new TempFolder();
        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        foreach (var key in MakeMovieTutorialPresenter.PastLessonKeys)
            driver.Put(key, "true");
        driver.Start();
        driver.Tap("Dot Studio");
        driver.Wait(1);
        driver.Tap("Start 1");
        driver.Wait(1);
        driver.Tap("Action");
        driver.Wait(1);
        driver.Tap("CastItemView");
        driver.Tap("Next");
        driver.Wait(1);
        driver.Tap("StartMovie");
        // The first movie takes 20 s, less than a video cuts: the button finishes it. Read before a tick rewrites it.
        Assert.Equal("Finish", VideoSkip(driver));

        driver.Wait(2);
        driver.Key("Escape");
        driver.Wait(1);
        driver.Tap("Dot Studio");
        Assert.Equal("Finish", VideoSkip(driver));
    }

    private static string VideoSkip(PlaytestDriver driver)
    {
        using var _ = driver.Game!.Runtime.Enter();
        return driver.Game.Runtime.FindAll<StudioItemView>().First().adSkipText!.Content;
    }
}
