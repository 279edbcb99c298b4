/*
 * Checks when the save is sent to the cloud. Started boots a game on a backend and completes one
 * download, because its outcome decides whether the run may upload at all. The tests then raise
 * triggers, let game time pass or take the focus away, and Settle counts the uploads that reached
 * the backend.
 */
namespace Cinevale.Tests.Save;

public sealed class UploadTests
{
    /// <summary>A booted save on a stand-in backend holding the copy, downloaded once.</summary>
    internal static (SaveGame Game, CloudBackend Cloud) Started(DataFolder folder, string? copy)
    {
        var game = new SaveGame(folder.Path);
        var cloud = new CloudBackend { Copy = copy };
        GameServiceManager.Of(game.Runtime).Backend = cloud;
        game.Boot();
        SaveWinnerTests.Download(game);
        return (game, cloud);
    }

    /// <summary>
    /// Returns the total so far, not the uploads since the last call. Its ten frames add just 0.1
    /// seconds of game time, which keeps the 300-second timer predictable.
    /// </summary>
    private static int Settle(SaveGame game, CloudBackend cloud)
    {
        for (var i = 0; i < 10; i++)
        {
            Thread.Sleep(5);
            game.Frame(0.01f);
        }
        lock (cloud.Uploads)
            return cloud.Uploads.Count;
    }

    [Fact]
    public void After_a_good_download_every_trigger_the_pause_and_each_300_seconds_upload_the_whole_save()
    {
        using var folder = new DataFolder();
        var (game, cloud) = Started(folder, "");
        using var _ = game;
        Assert.Equal(SaveLocation.Device, game.Save!.SaveDataWinner);
        Assert.Equal(0, Settle(game, cloud));

        GlobalGameEvent.OnSendCloudBuyStore();
        GlobalGameEvent.OnSendCloudEvolveStart();
        Assert.Equal(2, Settle(game, cloud));

        // 299 seconds plus 0.1 for each Settle stays short of 300; the 1.5 seconds that follow
        // cross it.
        game.Run(299, step: 0.25f);
        Assert.Equal(2, Settle(game, cloud));
        game.Run(1.5f, step: 0.25f);
        Assert.Equal(3, Settle(game, cloud));

        game.Runtime.SetFocus(false);
        Assert.Equal(4, Settle(game, cloud));
        Assert.Contains("\"player/coin\":\"0\"", cloud.Uploads[^1]);
        Assert.EndsWith("\"Ver_\":0}", cloud.Uploads[0]);
    }

    [Theory]
    [InlineData("{broken")]
    [InlineData("{\"Ver_\":3}")]
    public void After_a_failed_download_nothing_is_uploaded_all_run(string copy)
    {
        using var folder = new DataFolder();
        var (game, cloud) = Started(folder, copy);
        using var _ = game;

        // A trigger, more than 300 seconds and a loss of focus are tried in turn, and none may
        // upload.
        GlobalGameEvent.OnSendCloudLevelUp();
        game.Run(301, step: 0.25f);
        game.Runtime.SetFocus(false);

        Assert.Equal(0, Settle(game, cloud));
        Assert.Equal(SaveLocation.Device, game.Save!.SaveDataWinner);
    }
}
