/*
 * Checks which side wins when a cloud copy and a device save disagree. The first test hands number
 * pairs straight to the resolver in the order of the winner keys. The second takes the whole path:
 * a stored value, a backend set before the boot, a download, then the winner the save reports.
 * Download is also used by the upload tests to wait for an answer.
 */
using Cinevale.Engine;
using Cinevale.Engine.Formatting;

namespace Cinevale.Tests.Save;

public sealed class SaveWinnerTests
{
    [Theory]
    // cloud values, device values (revenue, totalexp, totalgem, totalgolden, trophycount, playTime), winner
    [InlineData("100,0,0,0,0,0", "99,9,9,9,9,9", SaveLocation.Server)]
    [InlineData("5,0,0,0,0,0", "5,5,0,0,0,0", SaveLocation.Device)]
    [InlineData("5,5,5,5,5,5", "5,5,5,5,5,5", SaveLocation.None)]
    [InlineData("0,0,0,0,0,7.5", "0,0,0,0,0,7.25", SaveLocation.Server)]
    [InlineData("NaN,1,0,0,0,0", "NaN,0,0,0,0,0", SaveLocation.Server)]
    [InlineData("NaN,0,0,0,0,0", "0,0,0,0,0,0", SaveLocation.Device)]
    public void The_first_total_that_differs_decides(
        string cloud,
        string device,
        SaveLocation winner
    )
    {
        var c = Numbers(cloud);
        var d = Numbers(device);
        // Numbers are paired with keys by position, so a list shorter than WinnerKeys throws here.
        // In the second row revenue ties at 5, then 0 against 5 picks the device. Two NaN values
        // tie, while NaN against 0 loses.
        var compared = CloudSaveSync
            .WinnerKeys.Select((key, i) => new ConflictComparerModel(c[i], d[i], key))
            .ToList();

        var runtime = new Runtime();
        using (runtime.Enter())
            Assert.Equal((int)winner, ConflictResolver.Resolve(compared));
        // Equal totals are what a second start on the same device sees: never an error.
        Assert.Equal(0, runtime.Log.ErrorCount);
    }

    [Theory]
    [InlineData("{\"Ver_\":0,\"player/revenue\":\"100\"}", "99", SaveLocation.Server)]
    [InlineData("{\"Ver_\":0,\"player/revenue\":\"5\"}", null, SaveLocation.Server)]
    [InlineData("{\"Ver_\":0,\"player/revenue\":\"5\"}", "5", SaveLocation.None)]
    [InlineData("{\"Ver_\":0,\"player/revenue\":\"five\"}", "1", SaveLocation.Device)]
    [InlineData("{\"Ver_\":0}", "1", SaveLocation.Device)]
    [InlineData("", "1", SaveLocation.Device)]
    public void A_missing_or_unreadable_total_counts_as_zero(
        string copy,
        string? deviceRevenue,
        SaveLocation winner
    )
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path);
        // Null leaves the entry out altogether, which is how the second row gets a device without
        // any revenue.
        if (deviceRevenue is not null)
            game.Store.Write("player/revenue", deviceRevenue);
        var cloud = new CloudBackend { Copy = copy };
        GameServiceManager.Of(game.Runtime).Backend = cloud;
        game.Boot();

        Download(game);

        Assert.Equal(winner, game.Save!.SaveDataWinner);
    }

    internal static void Download(SaveGame game)
    {
        var answered = false;
        game.Save!.DownloadUserData((_, _) => answered = true);
        // The wait ends after 20 rounds of 5 ms and a frame. The callback ignores its arguments,
        // so a download that fails still counts as answered.
        for (var i = 0; i < 20 && !answered; i++)
        {
            Thread.Sleep(5);
            game.Frame();
        }
        Assert.True(
            answered,
            "the download never answered: "
                + string.Join(" | ", game.Runtime.Log.Recent.Select(e => e.Message + e.Exception))
        );
    }

    private static double[] Numbers(string list) =>
        [.. list.Split(',').Select(t => Invariant.ParseDouble(t))];
}
