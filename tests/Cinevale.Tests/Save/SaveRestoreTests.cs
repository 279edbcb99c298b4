/*
 * Damages entries of a save and follows them to the next start, where the value comes back from a
 * kept copy, the bad text is set aside and a notice tells the player. One test plays this through
 * with PlaytestDriver on a copy of a shared, already played save. Another builds the kept copy by
 * hand with SaveGame. The test between them checks just the wording SaveRecoveryNotice makes from
 * a list of keys.
 */
using Cinevale.Engine.Formatting;
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Save;

/// <summary>A damaged entry of a played save: it comes back from the copy the game kept, and the player is told.</summary>
public sealed class SaveRestoreTests
{
    /// <summary>
    /// Playing up to this save is done once, on first use, and the test cases share the result.
    /// Each case works on its own copy, so the damage never reaches this folder. The driver is
    /// closed before the path is handed out.
    /// </summary>
    private static readonly Lazy<string> Middle = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory("cinevale-middle-").FullName;
        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = folder });
        SaveRecipe.Make(driver, SaveRecipe.Text("middle")!);
        return folder;
    });

    [Theory]
    [InlineData("\u00ff\u0000rubbish")]
    // A later build's kind of entry, unknown to this one.
    [InlineData("decimal128\n950000000000")]
    public void A_damaged_coin_entry_comes_back_from_the_last_start_and_is_kept_aside_and_told(
        string damage
    )
    {
        using var data = new TempFolder();
        TempFolder.CopyTree(Middle.Value, data.Path);
        var coinFile = Path.Combine(CinevaleGame.SaveFolder(data.Path), "player", "coin.txt");
        // An entry file holds its kind on the first line and its value on the second, so index 1
        // is the amount.
        var coins = Invariant.ParseDouble(File.ReadAllText(coinFile).Split('\n')[1]);
        // A large balance is needed for the proof: with few coins, a restored value could not be
        // told from a fresh start.
        Assert.True(coins > 100_000, $"the middle save holds only {coins} coins");
        File.WriteAllText(coinFile, damage);

        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        driver.Start();
        // The start may add some income to the restored coins, so up to 1 % more is accepted:
        // 200,000 may read as 202,000.
        Assert.InRange(Invariant.ParseDouble(driver.Get("player/coin")!), coins, coins * 1.01);
        // The notice names the part in the player's words, and neither the save's key nor its folders.
        var notice = Assert.Single(GameNotices.Of(driver.Game!.Runtime).Told);
        Assert.Contains("read: your coins.", notice.Text);
        Assert.DoesNotContain("coin.txt", notice.Text);
        Assert.DoesNotContain("player/", notice.Text);
        Assert.DoesNotContain(Path.GetFileName(CinevaleGame.SaveFolder(data.Path)), notice.Text);

        // The notice waits for the city at rest, says its piece and lets the player go on.
        driver.Until("Okay", 5);
        driver.Tap("Okay");
        driver.Until("Dot Studio", 5);
        driver.Quit();

        var kept = Directory.GetFiles(
            CinevaleGame.SaveFolder(data.Path) + ".damaged",
            "coin.txt",
            SearchOption.AllDirectories
        );
        // The damaged text is kept unchanged and once, in a folder beside the save, while the
        // entry itself has been written anew by the time the game is closed.
        Assert.Equal(damage, File.ReadAllText(Assert.Single(kept)));
        Assert.NotEqual(damage, File.ReadAllText(coinFile));
    }

    /// <summary>
    /// Up to four names are spelled out and the rest are counted, so six parts give four names "and
    /// 2 other parts". Experience and level share one name, which is why four keys give three
    /// names. A key from an area without a name becomes "some of your progress".
    /// </summary>
    [Theory]
    [InlineData("your coins", "player/coin")]
    // A key is called by its area when it has no name of its own; keys of one area are named once.
    [InlineData(
        "your talents and your director's record",
        "talent/0/level",
        "talent/1/level",
        "player/maxTalent"
    )]
    [InlineData(
        "your coins, your gems and your director's level",
        "player/coin",
        "player/gem",
        "player/exp",
        "player/directorLevel"
    )]
    [InlineData("some of your progress", "notes/Scratch")]
    [InlineData(
        "your coins, your gems, your lessons, your studios and 2 other parts",
        "player/coin",
        "player/gem",
        "tutorial/storestart",
        "studio/0/genre",
        "show/0/level",
        "trophy/0"
    )]
    public void The_restored_notice_names_the_parts_of_the_save_in_the_players_words(
        string parts,
        params string[] keys
    )
    {
        var runtime = new Cinevale.Engine.Runtime();
        var texts = Content.ContentFolders.LoadTexts(runtime);
        var taken = new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);
        var notices = SaveRecoveryNotice
            .For(
                [.. keys.Select(k => new Cinevale.Engine.Storage.SaveRecovery(k, taken, "aside"))],
                texts
            )
            .ToList();
        var notice = Assert.Single(notices);
        Assert.StartsWith(
            $"Part of your save could not be read: {parts}. It was put back",
            notice.Text
        );
        // Shows that each term the notice asked for had a text.
        Assert.Empty(texts.Missing);
    }

    [Fact]
    public void A_coin_entry_that_reads_as_no_number_comes_back_from_a_copy_before_the_player_record_uses_it()
    {
        using var folder = new DataFolder();
        using (var before = new SaveGame(folder.Path))
        {
            before.Store.Write("player/coin", "950000000000");
            // The copy is taken while the value is good, and the rubbish is written after it. In
            // the other order there would be no good value to return to.
            before.Store.KeepGeneration();
            before.Store.Write("player/coin", "rubbish");
            before.Store.Flush();
        }

        using var game = new SaveGame(folder.Path).Boot();
        game.Frame();

        Assert.Equal(950_000_000_000, game.Player.coin.Value);
        Assert.Equal("950000000000", game.Store.ReadObject("player/coin"));
        var recovery = Assert.Single(game.Store.Recoveries);
        Assert.True(recovery.Restored);
        // The file is well formed, with a kind and a value, so reading it raises no alarm. The
        // fault shows when the text is asked for as a number, which must happen before the
        // player's record takes the value.
        Assert.Equal("text\nrubbish", File.ReadAllText(recovery.KeptAside!));
        Assert.Equal(
            GameNoticeTerms.RestoredTitle,
            Assert.Single(GameNotices.Of(game.Runtime).Told).TitleTerm
        );
    }
}
