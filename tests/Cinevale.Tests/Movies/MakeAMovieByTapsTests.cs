using Cinevale.Playtest;
using Cinevale.Tests.Content;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Movies;

public sealed class MakeAMovieByTapsTests
{
    private static readonly string Script = Path.Combine(
        ContentFolders.Repository,
        "tools",
        "Cinevale.Playtest",
        "scripts",
        "make-a-movie.txt"
    );

    [Fact]
    public void The_real_game_makes_a_movie_by_taps_and_pays_it_once_across_a_kill()
    {
        using var data = new TempFolder();
        var output = new StringWriter();

        var code = Program.Run(["script", Script, "--data", data.Path], TextReader.Null, output);

        var lines = output.ToString().Split('\n').Select(l => l.Trim()).ToList();
        var statuses = lines.Where(l => l.StartsWith("studio/0/status=", StringComparison.Ordinal));
        var coins = lines
            .Where(l => l.StartsWith("player/coin=", StringComparison.Ordinal))
            .ToList();
        Assert.Equal(0, code);
        // In production, finished, launched; and after the kill still launched.
        Assert.Equal(
            ["studio/0/status=1", "studio/0/status=2", "studio/0/status=0", "studio/0/status=0"],
            statuses
        );
        // Two ticks of the clock and four taps.
        Assert.Contains("studio/0/durationProgress=6", lines);
        Assert.Equal(2, coins.Count);
        Assert.NotEqual("player/coin=0", coins[0]);
        Assert.Equal(coins[0], coins[1]);
    }
}
