/*
 * Checks how play and closing behave when writes to the save fail. The first test drives SaveGame
 * frame by frame, since each of its frames ends in a commit, then kills it and boots a second run
 * over the same folder to see what reached the disk. The second runs the whole game through
 * PlaytestDriver and compares LostAtClose with the lines logged at the close.
 */
using Cinevale.Engine.Storage;
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Save;

/// <summary>A disk that fills up in the middle of play, and is freed later or never.</summary>
public sealed class FullDiskTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Play_goes_on_over_a_full_disk_and_nothing_saved_before_it_is_lost(bool freed)
    {
        using var folder = new DataFolder();
        var files = new FaultyFiles();
        var faults = new List<StorageFault>();
        using (var game = new SaveGame(folder.Path, files: files).Boot())
        {
            game.Store.Faulted += faults.Add;
            game.Player.AddCoin(300, ItemTypes.EXTRA, "movie");
            game.Player.AddGem(4);
            game.Frame();

            // The commits fail from here while play adds 20 x 10 coins to the 300 already stored.
            // The balance in memory reaches 500, and the twenty failing frames raise Faulted once,
            // not once a frame.
            files.FailFrom(0);
            for (var i = 0; i < 20; i++)
            {
                game.Player.AddCoin(10, ItemTypes.EXTRA, "movie");
                game.Frame();
            }
            Assert.Equal(500, game.Player.coin.Value);
            Assert.Single(faults);
            Assert.NotNull(game.Store.Fault);
            Assert.True(game.Store.HasUncommittedChanges);

            if (freed)
            {
                files.Heal();
                game.Frame();
                Assert.Null(game.Store.Fault);
            }
            // Kill flushes nothing, so the next run finds what the frames committed: 500 if the
            // healed frame caught up, else the 300 from before the fault.
            game.Kill();
        }

        using var next = new SaveGame(folder.Path).Boot();
        Assert.Equal(freed ? 500 : 300, next.Player.coin.Value);
        Assert.Equal(4, next.Player.gem.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_close_over_a_full_disk_says_the_last_moments_were_lost_and_never_that_they_were_kept(
        bool full
    )
    {
        using var data = new TempFolder();
        var files = new FaultyFiles();
        using var driver = new PlaytestDriver(
            new PlaytestOptions { DataFolder = data.Path, SaveFiles = files }
        );
        var lines = new List<string>();
        driver.Log.AddSink(e => lines.Add(e.Message));
        driver.ExpectError("could not save its progress");
        driver.Start();
        var game = driver.Game!;
        if (full)
            files.FailFrom(0);
        // The test runs no frame between this credit and Quit, so the 75 coins are still to be
        // saved when the close begins.
        using (game.Runtime.Enter())
            PlayerPersistence.Instance!.AddCoin(75, ItemTypes.EXTRA, "movie");
        driver.Quit();

        Assert.Equal(full, game.LostAtClose);
        Assert.Equal(!full, lines.Contains(CinevaleGame.PausedLine));
        Assert.Equal(full, lines.Any(l => l.StartsWith(CinevaleGame.PausedUnsavedLine)));
    }
}
