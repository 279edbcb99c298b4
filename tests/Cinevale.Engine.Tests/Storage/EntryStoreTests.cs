/*
 * Exercises a key-value store that keeps each entry in its own text file, with the kind on the
 * first line and the value after it. Most tests write through one store, dispose or flush it and
 * open a second on the same root, so that what the second reads must have come from disk.
 * FaultyFileOps stands in for the disk where a test needs failures or a log of operations. The
 * test framework builds a new instance for each case, so folder and log start empty every time.
 */
using System.Globalization;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Storage;

namespace Cinevale.Engine.Tests.Storage;

public sealed class EntryStoreTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly Log log = new();

    private string Root => temp.Sub("Ver_0");

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// The background writer stays off unless a test asks for it, which keeps the order of disk
    /// operations predictable for tests that count or fail them.
    /// </summary>
    private EntryStore Open(IFileOps? files = null, bool background = false) =>
        new(Root, log, files, background);

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("")]
    public void TypedValuesRoundTripWhateverTheCulture(string culture)
    {
        // The culture belongs to the thread, which later tests may reuse, so the finally block has
        // to put it back even when an assertion fails.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            using (var store = Open())
            {
                store.Write("player/text", "1,5");
                store.Write("player/int", -42);
                store.Write("player/long", 9_000_000_000L);
                store.Write("player/double", 1234.5678);
                // Doubles are kept to 15 significant digits: this one lands in the file as
                // 1.23456789012346E+17 and reads back as that rounded number, not as the one
                // written.
                store.Write("player/big", 123456789012345678d);
                // A float comes back as the double 0.1. Plain widening of 0.1f would give
                // 0.10000000149011612, so the conversion has to go through the short decimal form.
                store.Write("player/float", EntryValue.Of(0.1f));
                store.Write("player/bool", true);
                store.Write("director/unlockTV Show", "İi");
            }
            using var reopened = Open();
            // The expected literals carry a type as well as a number: -42 is an int and
            // 9_000_000_000L a long, so the kind has to survive the trip too.
            Assert.Equal("1,5", reopened.ReadObject("player/text"));
            Assert.Equal(-42, reopened.ReadObject("player/int"));
            Assert.Equal(9_000_000_000L, reopened.ReadObject("player/long"));
            Assert.Equal(1234.5678, reopened.ReadObject("player/double"));
            Assert.Equal(1.23456789012346E+17, reopened.ReadObject("player/big"));
            Assert.Equal(0.1, reopened.ReadObject("player/float"));
            Assert.Equal(true, reopened.ReadObject("player/bool"));
            Assert.Equal("İi", reopened.ReadObject("director/unlockTV Show"));
            // With a comma as thousands separator "1,5" could pass for 15; the invariant parser
            // has to refuse it instead.
            Assert.False(
                Invariant.TryParseDouble((string)reopened.ReadObject("player/text")!, out _)
            );

            // The raw files are compared too, since a store that wrote and read "1234,5678" under
            // de-DE would pass the checks above, yet its save would break under another culture.
            var files = temp.Snapshot(Root);
            Assert.Equal("double\n1234.5678", files["player/double.txt"]);
            Assert.Equal("double\n1.23456789012346E+17", files["player/big.txt"]);
            Assert.Equal("bool\nTrue", files["player/bool.txt"]);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Each case pairs a key with a fragment of the message expected for it. The last one matters
    /// because the entry "coin" lives in coin.txt, so a folder of that name would collide with it.
    /// </summary>
    [Theory]
    [InlineData("", "is empty")]
    [InlineData("/etc/passwd", "rooted")]
    [InlineData("a//b", "empty segment")]
    [InlineData("player/", "empty segment")]
    [InlineData("./coin", "'.' segment")]
    [InlineData("player/../../escape", "'..' segment")]
    [InlineData("..", "'..' segment")]
    [InlineData("player\\coin", "character '\\'")]
    [InlineData("C:coin", "character ':'")]
    [InlineData("a\u0000b", "control character")]
    [InlineData("line\nbreak", "control character")]
    [InlineData("what?", "character '?'")]
    [InlineData("coin.txt/inner", "named like an entry file")]
    public void RefusedKeysThrowAndAreLogged(string key, string reason)
    {
        using var store = Open();
        var write = Assert.Throws<ArgumentException>(() => store.Write(key, 1));
        Assert.Contains(reason, write.Message);
        // Reading and deleting apply the same key rules as writing, rather than treating a bad key
        // as an absent entry.
        Assert.Throws<ArgumentException>(() => store.Read(key));
        Assert.Throws<ArgumentException>(() => store.Delete(key));
        Assert.Contains(log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains(reason));
        Assert.Empty(store.Keys);
    }

    [Fact]
    public void ARestoreWithOneBadKeyChangesNothing()
    {
        using (var store = Open())
            store.Write("player/coin", 7);
        using (var store = Open())
        {
            // The valid key comes first, so a restore that applied entries while still checking
            // them would already have turned 7 into 9 when it met the bad one.
            var cloud = new Dictionary<string, object>
            {
                ["player/coin"] = 9L,
                ["../../outside"] = "x",
            };
            Assert.Throws<ArgumentException>(() => store.Replace(cloud));
            Assert.Equal(7, store.ReadObject("player/coin"));
        }
        // The check above covers the values held by the open store; this one covers what reached
        // the disk.
        using var reopened = Open();
        Assert.Equal(7, reopened.ReadObject("player/coin"));
        Assert.False(File.Exists(temp.Sub("outside.txt")));
    }

    [Fact]
    public void ARestoreSwapsTheWholeSaveOrNothing()
    {
        using (var store = Open())
        {
            store.Write("player/coin", 7);
            store.Write("tutorial/intro", true);
        }
        var cloud = new Dictionary<string, object>
        {
            ["player/coin"] = 9L,
            ["player/rate"] = 1.5,
            ["genre/Drama"] = "True",
            ["Ver_"] = 0L,
        };
        var files = new FaultyFileOps();
        using (var store = Open(files))
        {
            // Still pending when the disk starts failing. The failed restore must leave it
            // readable, along with the committed coin.
            store.Write("player/gem", 3);
            // Armed only now, so that opening the store succeeds and the very next disk operation,
            // and all after it, throw.
            files.FailFrom(1);
            Assert.Throws<IOException>(() => store.Replace(cloud));
            Assert.Equal(3, store.ReadObject("player/gem"));
            Assert.Equal(7, store.ReadObject("player/coin"));
        }
        using (var store = Open())
        {
            // The gem is missing because the previous store was disposed while its disk still
            // failed, and the old coin shows that nothing of the restore got through.
            Assert.Equal(["coin"], store.ListEntries("player"));
            // Written again so that a change is pending when the restore runs; the listing after
            // it shows that pending entries are dropped along with saved ones.
            store.Write("player/gem", 3);
            store.Replace(cloud);
            Assert.Equal(["coin", "rate"], store.ListEntries("player"));
        }
        using var reopened = Open();
        Assert.Equal(["Ver_"], reopened.ListEntries(""));
        // The tutorial folder is gone without a delete of its own: a folder is listed only while
        // some entry lies beneath it.
        Assert.Equal(["genre", "player"], reopened.ListFolders(""));
        Assert.Equal(9L, reopened.ReadObject("player/coin"));
        Assert.False(reopened.Exists("tutorial/intro"));
    }

    [Fact]
    public void AnUnchangedEntryIsNotWrittenAgain()
    {
        var files = new FaultyFileOps();
        using var store = Open(files);
        store.Write("player/coin", 5);
        store.Write("player/gem", 1);
        store.Flush();
        var before = files.Log.Count;

        store.Write("player/coin", 5);
        store.Write("player/gem", 2);
        store.Flush();
        // The log holds operations and paths but no contents, so a mention of "coin" here would
        // mean that the file of the unchanged entry was touched.
        var touched = files.Log.Skip(before).ToList();
        Assert.DoesNotContain(touched, op => op.Contains("coin"));
        // A new value reaches its final name by a rename, not by a write straight into gem.txt.
        Assert.Contains(touched, op => op.StartsWith("rename") && op.EndsWith("gem.txt"));

        before = files.Log.Count;
        store.Write("player/coin", 5);
        store.Write("player/gem", 2);
        store.Flush();
        // With nothing changed, a flush performs no disk operation at all, not even a read.
        Assert.Equal(before, files.Log.Count);
    }

    [Fact]
    public void ListingFollowsPendingChanges()
    {
        using (var store = Open())
        {
            store.Write("talent/openedTalent", true);
            // An entry and a folder may share a name, because the entry's file carries the .txt
            // ending and the folder does not.
            store.Write("talent/openedTalent/1", 1);
            store.Write("talent/0/level", 3);
            store.Commit();
            // From here on changes are pending on top of a commit, and the listings must merge
            // both. Deleting "talent/0/level" removes the only entry in folder "0", so that folder
            // has to vanish as well.
            store.Write("talent/openedTalent/2", 2);
            store.Delete("talent/0/level");
            store.Write("Talent/upper", "case");

            Assert.Equal(["openedTalent"], store.ListEntries("talent"));
            Assert.Equal(["openedTalent"], store.ListFolders("talent/"));
            Assert.Equal(["1", "2"], store.ListEntries("talent/openedTalent"));
            // Names differ by case and sort by character code, which puts "Talent" before
            // "talent".
            Assert.Equal(["Talent", "talent"], store.ListFolders(""));
            Assert.False(store.Exists("talent/0/level"));
            Assert.Empty(store.ListEntries("nowhere"));
        }
        using var reopened = Open();
        Assert.Equal(["openedTalent"], reopened.ListFolders("talent"));
        Assert.Equal(["1", "2"], reopened.ListEntries("talent/openedTalent"));
        Assert.Equal("case", reopened.ReadObject("Talent/upper"));

        reopened.DeleteAll();
        Assert.Empty(reopened.ListFolders(""));
        // DeleteAll empties the listings at once, while the files are only required to be gone
        // after the flush.
        reopened.Flush();
        Assert.Empty(temp.Snapshot(Root));
    }

    /// <summary>
    /// An expected null means the entry counts as absent. Windows line ends are tolerated around a
    /// number, but text keeps its line breaks, the last one included.
    /// </summary>
    [Theory]
    [InlineData("int32\n5", "Int32 5")]
    [InlineData("int32\r\n5\r\n", "Int32 5")]
    [InlineData("text\nline one\nline two\n", "Text line one\nline two\n")]
    [InlineData("int32\nabc", null)]
    [InlineData("double\n1,5", null)]
    [InlineData("bool\nyes", null)]
    [InlineData("money\n5", null)]
    [InlineData("5", null)]
    [InlineData("", null)]
    public void AHandEditedOrDamagedEntryCostsThatEntryAlone(string content, string? expected)
    {
        // The files are laid down by hand before any store opens, as an edit made outside the game
        // would be.
        Directory.CreateDirectory(Path.Combine(Root, "player"));
        File.WriteAllText(Path.Combine(Root, "player", "coin.txt"), content);
        File.WriteAllText(Path.Combine(Root, "player", "name.txt"), "text\nAda");

        using var store = Open();
        Assert.Equal("Ada", store.ReadObject("player/name"));
        var coin = store.Read("player/coin");
        Assert.Equal(expected, coin is { } v ? v.Kind + " " + v.Text : null);
        Assert.Equal(expected is not null, store.Exists("player/coin"));
        Assert.Equal(expected is not null, store.ListEntries("player").Contains("coin"));
        if (expected is null)
            Assert.Contains(
                log.Recent,
                e => e.Level == LogLevel.Warning && e.Message.Contains("coin.txt")
            );

        // A damaged entry must not block its key: a fresh write replaces it, and the second store
        // finds the 8 on disk once the flush is done.
        store.Write("player/coin", 8);
        store.Flush();
        using var repaired = Open();
        Assert.Equal(8, repaired.ReadObject("player/coin"));
    }

    [Fact]
    public void TheBackgroundWriterKeepsReadsAndFilesInStep()
    {
        using (var store = Open(background: true))
        {
            for (var tick = 1; tick <= 300; tick++)
            {
                store.Write("player/coin", (long)tick);
                store.Write($"show/{tick % 7}/episodes", tick);
                // Of the multiples of 50 only 150 leaves remainder 3, so at that tick the same key
                // is written and deleted within one commit.
                if (tick % 50 == 0)
                    store.Delete("show/3/episodes");
                Assert.True(store.Commit());
                // The read must give the newest value even if the writer has not yet caught up.
                Assert.Equal((long)tick, store.ReadObject("player/coin"));
            }
        }
        Assert.Empty(Directory.GetFiles(Root, "*.journal"));
        using var reopened = Open();
        Assert.Equal(300L, reopened.ReadObject("player/coin"));
        Assert.Equal(["0", "1", "2", "4", "5", "6"], reopened.ListFolders("show"));
        // The last ticks settle the result: 299 % 7 is 5, so show/5 ends at 299, while show/3 was
        // last written at 297 and deleted at 300.
        Assert.Equal(299, reopened.ReadObject("show/5/episodes"));
        Assert.False(reopened.Exists("show/3/episodes"));
    }

    [Fact]
    public void AnUnwritableFolderIsReportedAndNothingIsLost()
    {
        var files = new FaultyFileOps();
        using var store = Open(files);
        var faults = new List<StorageFault>();
        store.Faulted += faults.Add;
        files.FailFrom(1);
        store.Write("player/coin", 5);
        Assert.False(store.Commit());
        store.Write("player/gem", 6);
        Assert.False(store.Commit());

        // Two commits fail but the event fires once, so a lasting fault does not flood its
        // subscribers; the Fault property keeps the state readable.
        Assert.Single(faults);
        Assert.NotNull(store.Fault);
        Assert.True(store.HasUncommittedChanges);
        Assert.Equal(5, store.ReadObject("player/coin"));
        Assert.Equal(6, store.ReadObject("player/gem"));
    }
}
