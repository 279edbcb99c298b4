/*
 * Damages one entry at a time in copies of a single played save and starts the game on each copy.
 * Played builds that save once, by running PlayedScript through the playtest program. The test
 * lists the save's entries and hands each to StartOver, which works in a folder of its own, so
 * several can run side by side. StartOver returns a reason instead of throwing when a playtest
 * step fails, so one run reports every entry that did not recover.
 */
using System.Collections.Concurrent;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;
using Cinevale.Tests.Support;

namespace Cinevale.Tests.Save;

/// <summary>
/// Every entry of a played save in turn emptied, overwritten with rubbish and removed: the game still starts into the
/// city and logs no error; a damaged entry is named in the log, restored from the copy the game kept at the close,
/// and the player is told.
/// </summary>
public sealed class DamagedSaveTests
{
    public enum Damage
    {
        Emptied,
        Rubbish,
        Missing,
    }

    /// <summary>
    /// The put lines before start plant entries for the run to load. Those after quit change the
    /// closed save, so the run cannot overwrite them.
    /// </summary>
    private const string PlayedScript = """
        # A player past every lesson: the lessons are played in their own tests.
        put tutorial/startstudio true
        put tutorial/makemoviestudio true
        put tutorial/upgradetalentstartkey true
        put tutorial/evolvestart true
        put tutorial/evolvefinish true
        put tutorial/skipmovie true
        put tutorial/firstmatch true
        put tutorial/secondtraining true
        put tutorial/upgradesecondtalentstartkey true
        put tutorial/evolvesecondstart true
        put tutorial/evolvesecondfinish true
        put tutorial/secondslotstart true
        put tutorial/hirethirdtutorialkey true
        put tutorial/decoration true
        put tutorial/storestart true
        put tutorial/tvshowstart true
        put tutorial/researchstart true
        put tutorial/prominencetutorial true
        put tutorial/goldenticket true
        start
        tap "Dot Studio"
        wait 1
        tap "Start 1"
        wait 1
        tap Action
        wait 1
        tap CastItemView
        tap Next
        wait 1
        tap StartMovie
        wait 25
        tap "Circle 1"
        wait 10
        tap Claim
        wait 2
        quit
        put player/directorLevel 14
        put player/coin 250000.5
        put player/gem 340
        put player/goldentTicket 6
        """;

    /// <summary>
    /// Built on first use and shared by all three kinds of damage. It is only ever copied from:
    /// damaging it directly would spoil the cases that follow.
    /// </summary>
    private static readonly Lazy<string> Played = new(PlaySave);

    /// <summary>
    /// The dash makes the program take the script from the reader passed in. A result other than 0
    /// fails here, and Lazy then hands the same failure to each later case.
    /// </summary>
    private static string PlaySave()
    {
        var folder = Directory.CreateTempSubdirectory("cinevale-played-").FullName;
        var output = new StringWriter();
        Assert.Equal(
            0,
            Program.Run(["script", "-", "--data", folder], new StringReader(PlayedScript), output)
        );
        return folder;
    }

    [RunsLong]
    [Theory]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.Rubbish)]
    [InlineData(Damage.Missing)]
    public void The_game_starts_over_each_damaged_entry_and_names_it(Damage damage)
    {
        // Only text entries whose path holds the version string are taken, as paths relative to
        // the save so that they also fit its copies.
        var entries = Directory
            .EnumerateFiles(Played.Value, "*.txt", SearchOption.AllDirectories)
            .Where(f => f.Contains(PersistenceManager.VersionString, StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(Played.Value, f))
            .Order(StringComparer.Ordinal)
            .ToArray();
        // Guards against a save that was barely played, or a filter that matches nothing, which
        // would let the loop pass with no work done.
        Assert.True(entries.Length > 100, $"only {entries.Length} entries in the played save");

        var failures = new ConcurrentBag<string>();
        // Up to four games run at once, so failures go into a concurrent bag and are sorted
        // afterwards to give a steady report.
        Parallel.ForEach(
            entries,
            new ParallelOptions { MaxDegreeOfParallelism = 4 },
            entry =>
            {
                if (StartOver(entry, damage) is { } failure)
                    failures.Add($"{entry}: {failure}");
            }
        );
        Assert.Empty(failures.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Returns null when the game coped with the damage, otherwise a short reason that the caller
    /// puts after the entry's name.
    /// </summary>
    private static string? StartOver(string entry, Damage damage)
    {
        using var data = new TempFolder();
        TempFolder.CopyTree(Played.Value, data.Path);
        var file = Path.Combine(data.Path, entry);
        switch (damage)
        {
            case Damage.Emptied:
                File.WriteAllBytes(file, []);
                break;
            case Damage.Rubbish:
                File.WriteAllBytes(file, [0xFF, 0x00, 0x9C, 0x0A, 0x7B, 0x22, 0xC3]);
                break;
            case Damage.Missing:
                File.Delete(file);
                break;
        }
        var lines = new ConcurrentQueue<string>();
        try
        {
            using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
            // Attached before Start, because a damaged entry may be named in the log while the
            // save is loading.
            driver.Log.AddSink(e => lines.Enqueue(e.Message));
            driver.Start();
            driver.Wait(2);
            // A missing entry needs no notice, restoring or log line; the game only has to reach
            // the city.
            if (damage != Damage.Missing)
            {
                // The copy kept at the close restores the entry, and the player hears which part of the game it
                // holds, in words of their own, before playing on.
                var runtime = driver.Game!.Runtime;
                var part = SaveRecoveryNotice.PartOf(Key(entry), TextTable.Of(runtime));
                // The general name is what an entry without a name of its own gets, so it counts
                // as a failure here.
                if (part == TextTable.Of(runtime).Get(SaveRecoveryNotice.OtherPart))
                    return "no name for the player";
                var told = GameNotices.Of(runtime).Told;
                if (!told.Any(n => n.Text.Contains(part, StringComparison.Ordinal)))
                    return "the player is not told";
                // Being told is not enough: the recovery must be recorded under this very key and
                // marked as restored.
                if (!driver.Game.Save.Recoveries.Any(r => r.Key == Key(entry) && r.Restored))
                    return "the entry was not restored";
                // The notice has to be closed first, as the city button is tested next.
                driver.Until("Okay", 5);
                driver.Tap("Okay");
                driver.Wait(1);
            }
            if (!driver.CanTap("Dot Studio"))
                return "the city is not reached; "
                    + Cinevale.Playtest.ScreenReport.TappableLine(driver.Game!.Runtime);
            driver.Quit();
        }
        catch (PlaytestFailure ex)
        {
            // A failed step becomes this entry's reason and the other entries go on. Other kinds
            // of exception are not caught and fail the whole test.
            return ex.Message;
        }
        // The quotes are part of the search, so 'player/coin' is not matched by a longer key that
        // merely begins the same way.
        if (
            damage != Damage.Missing
            && !lines.Any(l => l.Contains($"'{Key(entry)}'", StringComparison.Ordinal))
        )
            return "the log does not name it";
        return null;
    }

    /// <summary>
    /// Turns a file path into the store's key by dropping the version folder and the extension and
    /// using forward slashes: under Ver_0, Ver_0/player/coin.txt becomes player/coin.
    /// </summary>
    private static string Key(string entry) =>
        Path.ChangeExtension(Path.GetRelativePath(PersistenceManager.VersionString, entry), null)
            .Replace('\\', '/');
}
