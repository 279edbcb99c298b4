/*
 * Sets a device save against a cloud copy and checks which of the two is on disk afterwards. Each
 * test plants entries through the store, hands a copy to a CloudBackend, downloads it and then
 * calls ResolveSaveData, which decides whether the copy replaces the device's entries. A later
 * SaveGame on the same folder shows what really reached the disk. The last test repeats the
 * replacement with FaultyFiles, breaking it one file operation later on each pass.
 */
namespace Cinevale.Tests.Save;

public sealed class CloudCopyTests
{
    /// <summary>
    /// Puts the copy's revenue far above the 10 written on the device, so a refusal cannot be put
    /// down to the copy being behind.
    /// </summary>
    private const string Ahead = "\"player/revenue\":\"1000000\"";

    [Theory]
    [InlineData("{\"Ver_\":0," + Ahead + ",\"../escape\":\"x\"}")]
    [InlineData("{\"Ver_\":0," + Ahead + ",\"player/../../escape\":\"x\"}")]
    [InlineData("{\"Ver_\":0," + Ahead + ",\"/etc/escape\":\"x\"}")]
    [InlineData("{\"Ver_\":0," + Ahead + ",\"C:\\\\escape\":\"x\"}")]
    [InlineData("{\"Ver_\":0," + Ahead + ",\"player\\\\..\\\\escape\":\"x\"}")]
    [InlineData("{\"Ver_\":0," + Ahead + ",\"a\\u0000b\":\"x\"}")]
    [InlineData("{\"Ver_\":0," + Ahead + ",\"\":\"x\"}")]
    [InlineData("{\"Ver_\":0," + Ahead + ",\"player//coin\":\"x\"}")]
    [InlineData("{" + Ahead + "}")]
    [InlineData("{\"Ver_\":1," + Ahead + "}")]
    [InlineData("{\"Ver_\":\"../x\"," + Ahead + "}")]
    [InlineData("{\"Ver_\":true," + Ahead + "}")]
    [InlineData("{\"Ver_\":0," + Ahead + ",\"player/coin\":null}")]
    [InlineData("{\"Ver_\":0," + Ahead + ",\"player/coin\":{\"a\":1}}")]
    [InlineData("{\"Ver_\":0," + Ahead + ",\"player/coin\":[1,2]}")]
    [InlineData("{\"Ver_\":0," + Ahead + ",\"player/coin\":\"1\",\"player/coin\":\"2\"}")]
    [InlineData("[\"Ver_\",0]")]
    [InlineData("{\"Ver_\":0," + Ahead + ",\"player/coin\":")]
    [InlineData("not json at all")]
    public void A_hostile_or_broken_copy_writes_nothing_and_leaves_the_device_save_whole(
        string copy
    )
    {
        using var folder = new DataFolder();
        // The save lives one level down, so a key such as ../escape would land beside it in the
        // outer folder, where the listing below would show it.
        var data = folder.Sub("data");
        using var game = new SaveGame(data);
        var cloud = new CloudBackend { Copy = copy };
        GameServiceManager.Of(game.Runtime).Backend = cloud;
        game.Store.Write("player/coin", "250");
        game.Store.Write("player/revenue", "10");
        game.Boot();

        SaveWinnerTests.Download(game);
        game.Save!.ResolveSaveData();
        // Called even though the copy was refused: persisting must then write nothing either.
        game.Save!.PersistDownloadedData();
        game.Frame();
        game.Quit();

        // A refused copy also blocks uploads, so the close does not overwrite the server's record
        // with the device's save.
        Assert.False(game.Save!.IsAllowedToUpload);
        Assert.Empty(cloud.Uploads);
        Assert.Equal(
            ["data"],
            Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName)
        );
        Assert.Equal(["Ver_0"], Directory.GetFileSystemEntries(data).Select(Path.GetFileName));
        // A fresh game reads the entries back from disk, so values left only in the first game's
        // memory cannot pass the test.
        using var next = new SaveGame(data);
        Assert.Equal("250", next.Store.ReadObject("player/coin"));
        Assert.Equal("10", next.Store.ReadObject("player/revenue"));
        Assert.False(next.Store.Exists("escape"));
    }

    [Fact]
    public void A_winning_copy_replaces_the_device_save_entirely_and_is_uploaded_again()
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path);
        var cloud = new CloudBackend
        {
            Copy =
                "{\"player/revenue\":\"500\",\"player/coin\":\"42\",\"player/tipsIndex\":3,\"Ver_\":0}",
        };
        GameServiceManager.Of(game.Runtime).Backend = cloud;
        game.Store.Write("player/revenue", "10");
        game.Store.Write("device/only", "gone");
        // The save is added and the winner settled before Boot, so that the player loads its coins
        // from the copy: 42.
        game.AddSave();
        SaveWinnerTests.Download(game);
        game.Save!.ResolveSaveData();
        game.Boot();

        Assert.Equal(42, game.Player.coin.Value);
        Assert.False(Persistence.Exists("device/only"));
        Assert.DoesNotContain("device/only", game.Save!.UserData.Keys);
        Assert.Equal(3, Persistence.Load<int>("player/tipsIndex"));

        GlobalGameEvent.OnSendCloudMakeMovie();
        // The upload may finish after the event returns, so frames are run until it shows up, for
        // at most 20 rounds of 5 ms.
        for (var i = 0; i < 20 && cloud.Uploads.Count == 0; i++)
        {
            Thread.Sleep(5);
            game.Frame();
        }
        Assert.Contains("\"player/coin\":\"42\"", Assert.Single(cloud.Uploads));
    }

    [Fact]
    public void Each_file_operation_of_a_cloud_replacement_failed_in_turn_leaves_the_old_or_the_new_save()
    {
        const string copy =
            "{\"Ver_\":0,\"player/revenue\":\"500\",\"player/coin\":\"42\",\"new/entry\":\"n\"}";
        var operations = 0;
        // The first pass runs without a fault and counts the operations; pass n then fails from
        // operation n - 1 on. With 3 operations there are 4 passes, with faults at 1, 2 and 3.
        for (var n = 1; n == 1 || n <= operations + 1; n++)
        {
            using var folder = new DataFolder();
            using (var seed = new SaveGame(folder.Path))
            {
                seed.Store.Write("player/revenue", "10");
                seed.Store.Write("player/coin", "7");
                seed.Store.Write("old/entry", "o");
                seed.Quit();
            }
            var files = new FaultyFiles();
            var game = new SaveGame(folder.Path, files: files);
            GameServiceManager.Of(game.Runtime).Backend = new CloudBackend { Copy = copy };
            game.AddSave();
            SaveWinnerTests.Download(game);
            // Counted from here, so that file operations done while adding the save and
            // downloading are neither included nor broken.
            var start = files.Count;
            if (n > 1)
                files.FailFrom(n - 1);
            game.Save!.ResolveSaveData();
            game.Frame();
            if (n == 1)
                operations = files.Count - start;
            // Ends the run without a normal quit, leaving the disk as the fault left it for the
            // next start to deal with.
            game.Kill();

            using var next = new SaveGame(folder.Path);
            var coin = next.Store.ReadObject("player/coin");
            // The coin tells which save survived, and the entry that exists only in the other one
            // must be gone. A mix of both, or no coin at all, fails.
            var whole = coin switch
            {
                "7" => next.Store.Exists("old/entry") && !next.Store.Exists("new/entry"),
                "42" => next.Store.Exists("new/entry") && !next.Store.Exists("old/entry"),
                _ => false,
            };
            Assert.True(whole, $"a fault at operation {n - 1} left coin {coin}");
        }
        // Had nothing been counted, the loop would have ended after the pass without a fault and
        // proved nothing.
        Assert.InRange(operations, 2, 100);
    }
}
