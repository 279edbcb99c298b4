/*
 * Tests how a save recovers entries from dated copies of itself. KeepGeneration stores a copy
 * stamped by a hand-moved clock, a test then damages an entry's file, and the next Open triggers
 * the recovery. Each recovery is reported with the key, the time of the copy used and the place
 * where the damaged content was put. Tests that need a history build it with KeepThreeCopies.
 */
using Cinevale.Engine.Storage;

namespace Cinevale.Engine.Tests.Storage;

/// <summary>Earlier copies of the save: a damaged entry comes back from the newest copy that holds it.</summary>
public sealed class GenerationTests : IDisposable
{
    private static readonly DateTime Monday = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    private readonly TempFolder temp = new();
    private readonly Log log = new();
    private readonly ManualClock clock = new(Monday);

    private string Root => temp.Sub("Ver_0");

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Recovery is a separate call after construction, so a store built without it would have no
    /// recoveries to report. The clock is shared by all stores of a test, which lets time pass
    /// between closing one and opening the next.
    /// </summary>
    private EntryStore Open(IFileOps? files = null)
    {
        var store = new EntryStore(Root, log, files, false, clock);
        store.RecoverDamagedEntries();
        return store;
    }

    private string CoinFile => Path.Combine(Root, "player", "coin.txt");

    /// <summary>Three copies a day apart: coins 100, then 150, then a copy without any coins.</summary>
    private DateTime KeepThreeCopies()
    {
        using var store = Open();
        store.Write("player/coin", "100");
        store.Write("player/name", "Ada");
        store.KeepGeneration();
        clock.Advance(TimeSpan.FromDays(1));
        // Taken after the clock moved and before the second copy, so it equals that copy's time
        // stamp. Callers compare it with RestoredFrom.
        var second = clock.UtcNow;
        store.Write("player/coin", "150");
        store.KeepGeneration();
        clock.Advance(TimeSpan.FromDays(1));
        // Deleting the coins before the third copy makes the newest copy useless for them, so a
        // recovery has to look one copy further back.
        store.Delete("player/coin");
        store.KeepGeneration();
        // 175 exists only in the live save and in no copy. Once its file is damaged, the best
        // value left is 150. The flush makes sure the file is there to be damaged.
        store.Write("player/coin", "175");
        store.Flush();
        return second;
    }

    [Theory]
    [InlineData(new byte[] { 0xFF, 0x00, 0x9C, 0x0A, 0x7B, 0x22, 0xC3 })]
    [InlineData(new byte[] { })]
    // A later build's kind: unknown here, so kept aside untouched rather than written over.
    [InlineData(
        new byte[] { 0x64, 0x65, 0x63, 0x69, 0x6D, 0x61, 0x6C, 0x31, 0x32, 0x38, 0x0A, 0x39 }
    )]
    public void A_damaged_entry_is_kept_aside_untouched_and_restored_from_the_newest_copy_holding_it(
        byte[] damage
    )
    {
        var second = KeepThreeCopies();
        File.WriteAllBytes(CoinFile, damage);
        // Moves the present away from the time of any copy, so RestoredFrom cannot match by
        // accident.
        clock.Advance(TimeSpan.FromHours(5));

        using (var store = Open())
        {
            Assert.Equal("150", store.ReadObject("player/coin"));
            Assert.Equal("Ada", store.ReadObject("player/name"));
            var recovery = Assert.Single(store.Recoveries);
            Assert.Equal(("player/coin", second), (recovery.Key, recovery.RestoredFrom));
            // Compared as bytes, because decoding to text could hide a change in content that is
            // not valid text.
            Assert.Equal(damage, File.ReadAllBytes(recovery.KeptAside!));
            Assert.StartsWith(Root + EntryStore.AsideSuffix, recovery.KeptAside);
            // The damaged file has been moved away and the restored value is not in its place yet;
            // it is written when the store is disposed.
            Assert.False(File.Exists(CoinFile));
        }
        using var reopened = Open();
        Assert.Equal("150", reopened.ReadObject("player/coin"));
        // The repair lasts: the entry now reads normally, so a second start has nothing to
        // recover.
        Assert.Empty(reopened.Recoveries);
    }

    [Fact]
    public void An_entry_no_copy_holds_is_still_kept_aside_and_reported_unrestored()
    {
        using (var store = Open())
        {
            store.Write("player/gem", "4");
            store.Flush();
        }
        // No copy was ever made in this test, and the kind on the first line is one the store does
        // not know, so there is nothing to restore from.
        Directory.CreateDirectory(Path.GetDirectoryName(CoinFile)!);
        File.WriteAllText(CoinFile, "decimal128\n950000000000");

        using var reopened = Open();
        var recovery = Assert.Single(reopened.Recoveries);
        // The loss is still reported, with the content kept aside, while the key itself counts as
        // absent.
        Assert.False(recovery.Restored);
        Assert.Equal("decimal128\n950000000000", File.ReadAllText(recovery.KeptAside!));
        Assert.False(reopened.Exists("player/coin"));
    }

    [Fact]
    public void A_value_the_game_refuses_is_kept_aside_and_the_newest_copy_that_reads_it_comes_back()
    {
        KeepThreeCopies();
        using var store = Open();
        // Well-formed text that the store has no reason to doubt. Only the caller's check can
        // refuse it, which is why Recover takes one.
        store.Write("player/coin", "rubbish");
        static bool IsNumber(EntryValue v) =>
            Cinevale.Engine.Formatting.Invariant.TryParseDouble(v.Text, out _);

        // The newest copy has no coins and the one before it holds "150", which passes the check.
        // A key found nowhere gives null.
        var restored = store.Recover("player/coin", IsNumber);

        Assert.Equal("150", restored?.Text);
        Assert.Equal("150", store.ReadObject("player/coin"));
        // The value set aside keeps its kind line, in the same form as an entry file.
        Assert.Equal("text\nrubbish", File.ReadAllText(store.Recoveries[^1].KeptAside!));
        Assert.Null(store.Recover("player/unknown", IsNumber));
    }

    [Fact]
    public void Only_the_newest_copies_stay_and_one_that_does_not_read_is_passed_over()
    {
        using (var store = Open())
        {
            for (var i = 1; i <= SaveGenerations.Kept + 3; i++)
            {
                store.Write(
                    "player/coin",
                    i.ToString(System.Globalization.CultureInfo.InvariantCulture)
                );
                // The clock moves before each copy, so all of them carry different times and their
                // age order is clear.
                clock.Advance(TimeSpan.FromHours(1));
                Assert.True(store.KeepGeneration());
            }
            store.Flush();
        }
        // Sorting by name must put the newest copy last, since the next step tears exactly that
        // one.
        var copies = Directory.GetFiles(Root + EntryStore.GenerationsSuffix).Order().ToArray();
        Assert.Equal(SaveGenerations.Kept, copies.Length);
        File.WriteAllText(copies[^1], "{ torn");
        File.WriteAllText(CoinFile, "");

        using var reopened = Open();
        // Copies hold 1 to Kept + 3 and the oldest three are dropped. The newest is torn, so the
        // value comes from the one before it, Kept + 2.
        Assert.Equal(
            (SaveGenerations.Kept + 2).ToString(System.Globalization.CultureInfo.InvariantCulture),
            reopened.ReadObject("player/coin")
        );
        Assert.Contains(log.Recent, e => e.Message.Contains("does not read and is passed over"));
    }

    [Fact]
    public void A_disk_that_refuses_a_copy_costs_that_copy_alone()
    {
        var files = new FaultyFileOps();
        using var store = Open(files);
        store.Write("player/coin", "5");
        Assert.True(store.KeepGeneration());
        // The first operation of the next copy succeeds and the second fails, so the copy breaks
        // off midway; the disk then works again.
        files.FailOnce(2);
        Assert.False(store.KeepGeneration());
        Assert.True(store.KeepGeneration());
        Assert.True(store.Flush());
        Assert.Equal("5", store.ReadObject("player/coin"));
        Assert.Contains(log.Recent, e => e.Message.Contains("could not be kept"));
        // The first and third copies remain. The clock never moved, so copies made at the same
        // instant must not overwrite each other, and the broken one must leave no file here.
        Assert.Equal(2, Directory.GetFiles(Root + EntryStore.GenerationsSuffix).Length);
    }
}
