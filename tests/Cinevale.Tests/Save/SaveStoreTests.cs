/*
 * Checks the store of save entries and the text forms on top of it: number formats, bad or damaged
 * entries, key paths, and the mirror kept for the cloud. Most tests write entries through
 * SaveGame's store or straight into its folder before Boot, since the player's record reads them
 * while booting. The mirror is UserData on the PersistenceManager; it is filled when that
 * component is added and then follows each save and delete made through Persistence.
 */
using System.Globalization;
using Cinevale.Playtest;

namespace Cinevale.Tests.Save;

public sealed class SaveStoreTests
{
    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("fr-FR")]
    public void Text_forms_read_back_alike_under_any_culture(string culture)
    {
        using var folder = new DataFolder();
        var saved = CultureInfo.CurrentCulture;
        // Set before the game is made, so that booting runs under the foreign culture too. It is
        // put back in the finally block, or later tests on this thread would inherit it.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            using var game = new SaveGame(folder.Path);
            game.Boot();
            var when = new DateTime(2026, 5, 17, 23, 59, 58, DateTimeKind.Utc);
            Persistence.SaveToString(1.5, "a/double");
            Persistence.SaveToString(1234567.891f, "a/float");
            Persistence.SaveToString(0.1 + 0.2, "a/sum");
            Persistence.SaveToString(when, "a/date");
            Persistence.SaveToString(true, "a/flag");

            Assert.Equal("1.5", game.Store.ReadObject("a/double"));
            // Text keeps seven significant digits of a float, so 1234567.891 is rounded to
            // 1234568. The sum below loses its tail the same way: 0.30000000000000004 is stored as
            // 0.3.
            Assert.Equal("1234568", game.Store.ReadObject("a/float"));
            Assert.Equal("0.3", game.Store.ReadObject("a/sum"));
            Assert.Equal(1.5, Persistence.LoadFromString<double>("a/double"));
            Assert.Equal(when, Persistence.LoadFromString<DateTime>("a/date"));
            Assert.True(Persistence.LoadFromString<bool>("a/flag"));
            Assert.Equal("True", Persistence.LoadObject("a/flag"));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// "1,5" must be refused outright: a reader that allows thousands separators would take it for
    /// 15. With no earlier copy in this new folder to return to, the value becomes 0.
    /// </summary>
    [Theory]
    [InlineData("1,5")]
    [InlineData("twelve")]
    [InlineData("")]
    public void A_value_that_does_not_read_as_a_number_gives_zero_and_a_log_line(string stored)
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path);
        game.Store.Write("player/coin", stored);
        game.Store.Write("player/gem", "7");
        game.Boot();

        Assert.Equal(0, game.Player.coin.Value);
        Assert.Equal(7, game.Player.gem.Value);
        // The log line has to name the key, so that the lost value can be traced.
        Assert.Contains(game.Runtime.Log.Recent, e => e.Message.Contains("'player/coin'"));
    }

    [Fact]
    public void A_damaged_entry_file_costs_that_entry_alone()
    {
        using var folder = new DataFolder();
        var ver = Directory.CreateDirectory(Path.Combine(folder.Path, "Ver_0", "player")).FullName;
        // Written before the store is made, which finds them as files of an earlier run. "dou"
        // breaks off within the kind line and has no value, while the gems beside it are whole and
        // must load as 12.
        File.WriteAllText(Path.Combine(ver, "coin.txt"), "dou");
        File.WriteAllText(Path.Combine(ver, "gem.txt"), "text\n12");
        using var game = new SaveGame(folder.Path);
        game.Boot();

        Assert.Equal(0, game.Player.coin.Value);
        Assert.Equal(12, game.Player.gem.Value);
        Assert.True(game.Runtime.Log.ErrorCount + game.Runtime.Log.WarningCount > 0);
    }

    [Fact]
    public void A_whole_number_of_64_bits_still_loads_as_32()
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path);
        // The stored value is a boxed long, and unboxing that straight to int would throw, so
        // loading has to convert it.
        game.Store.Write("player/tipsIndex", 2L);
        game.Boot();

        Assert.Equal(2, Persistence.Load<int>("player/tipsIndex"));
    }

    /// <summary>
    /// The bar stands for the platform's folder separator, because attribute arguments must be
    /// constants. The slash inside the key is left alone, and an empty version adds no folder.
    /// </summary>
    [Theory]
    [InlineData("", "player/coin")]
    [InlineData("Ver_0", "Ver_0|player/coin")]
    public void A_key_is_stored_under_its_version_folder(string version, string expected) =>
        Assert.Equal(
            expected.Replace('|', Path.DirectorySeparatorChar),
            PersistenceManager.GetKey("player/coin", version)
        );

    [Fact]
    public void The_mirror_holds_every_entry_of_the_version_folder_and_nothing_outside()
    {
        using var folder = new DataFolder();
        File.WriteAllText(Path.Combine(folder.Path, "outside.txt"), "text\nno");
        using var game = new SaveGame(folder.Path);
        // This key is an entry and also the start of the next entry's path, so the store has to
        // hold a value and children under one name.
        game.Store.Write("talent/openedTalent", "top");
        game.Store.Write("talent/openedTalent/talent_000", "True");
        game.Store.Write("a/b/c/d", 4);
        game.Store.Commit();
        var save = game.AddSave();

        Assert.Equal("top", save.UserData["talent/openedTalent"]);
        Assert.Equal("True", save.UserData["talent/openedTalent/talent_000"]);
        Assert.Equal(4, save.UserData["a/b/c/d"]);
        Assert.DoesNotContain("outside", save.UserData.Keys);

        // Saving the same key twice must replace the mirrored value, and a delete must remove it
        // from the mirror as well as from the store.
        Persistence.SaveToString(1, "a/b/c/d");
        Persistence.SaveToString(2, "a/b/c/d");
        Persistence.Delete("talent/openedTalent");
        Assert.Equal("2", save.UserData["a/b/c/d"]);
        Assert.False(Persistence.Exists("talent/openedTalent"));
        Assert.DoesNotContain("talent/openedTalent", save.UserData.Keys);
    }

    [Fact]
    public void The_debug_clear_empties_the_mirror_too_so_the_old_save_is_not_uploaded()
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path);
        var cloud = new CloudBackend { Copy = "" };
        GameServiceManager.Of(game.Runtime).Backend = cloud;
        game.Boot();
        SaveWinnerTests.Download(game);
        Ledger.Plant(game.Player, CostType.COIN, 900);

        // The clear has to reach the mirror, because the upload is built from it. If the planted
        // 900 coins were still there, they would be sent to the cloud and could come back with a
        // later download.
        game.Save!.DeleteAll();
        game.Save!.UploadUserData();
        // The upload does not finish within the call, so frames are run until it arrives, with at
        // most 20 short waits to keep a failure from hanging the test.
        for (var i = 0; i < 20 && cloud.Uploads.Count == 0; i++)
        {
            Thread.Sleep(5);
            game.Frame();
        }

        // Just the version number is sent. The store must still be empty after those frames, each
        // of which ended in a commit.
        Assert.Equal("{\"Ver_\":0}", Assert.Single(cloud.Uploads));
        Assert.Empty(game.Store.Keys);
    }
}
