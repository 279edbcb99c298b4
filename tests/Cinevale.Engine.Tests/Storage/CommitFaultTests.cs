/*
 * Finds how many file operations the scenario's change takes, then replays that change with a
 * failure planted at each one. The constructor writes a seed save and does the counting on a copy,
 * and the count bounds the loops in both tests. Each pass works on its own copy of the seed and
 * reads the outcome through a new store with ordinary file operations. Stores run with
 * applyInBackground off, which keeps operation n the same step from one pass to the next.
 */
using Cinevale.Engine.Storage;

namespace Cinevale.Engine.Tests.Storage;

/// <summary>
/// Fails each file operation of two commits in turn, then reopens the save: every commit must be wholly there or
/// wholly absent, and nothing may be lost from memory before the reopen.
/// </summary>
public sealed class CommitFaultTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly string seed;
    private readonly int operations;

    public CommitFaultTests()
    {
        seed = temp.Sub("seed");
        // The block disposes the store before the seed folder is copied, so the copies start from
        // a closed save.
        using (var store = new EntryStore(seed, new Log(), applyInBackground: false))
            SaveScenario.WriteBefore(store);

        var files = new FaultyFileOps();
        var root = Copy("count");
        using var counted = new EntryStore(root, new Log(), files, applyInBackground: false);
        // Only the operations of Change count, not those of opening the store. The tests match
        // this by planting their fault after the store is open.
        var before = files.Count;
        SaveScenario.Change(counted);
        operations = files.Count - before;
    }

    public void Dispose() => temp.Dispose();

    [Fact]
    public void AKillAtAnyOperationLeavesWholeCommits()
    {
        // Guards the loops themselves: a count near zero would let both tests pass while trying
        // almost nothing.
        Assert.InRange(operations, 12, 200);
        var seen = new HashSet<int>();
        // The extra pass puts the fault beyond the last operation, so nothing fails and
        // store.Fault must stay null.
        for (var n = 1; n <= operations + 1; n++)
        {
            var root = Copy("kill" + n);
            var files = new FaultyFileOps();
            var store = new EntryStore(root, new Log(), files, applyInBackground: false);
            files.FailFrom(n);
            SaveScenario.Change(store);

            // Memory must show both commits even when the disk took neither.
            Assert.Equal(SaveScenario.AfterSecond, SaveScenario.Read(store));
            Assert.Equal(n <= operations, store.Fault is not null);
            store.Dispose();

            var reopened = SaveScenario.Read(
                new EntryStore(root, new Log(), applyInBackground: false)
            );
            // The state is the number of commits that survived. A mixture matches none of the
            // three snapshots and gives -1, which fails the assertion below.
            var state =
                Same(reopened, SaveScenario.Before) ? 0
                : Same(reopened, SaveScenario.AfterFirst) ? 1
                : Same(reopened, SaveScenario.AfterSecond) ? 2
                : -1;
            Assert.True(
                state >= 0,
                $"fault at operation {n} left: {SaveScenario.Describe(reopened)}"
            );
            seen.Add(state);
            // After the reopen, the save folder may hold entry files only, with no leftovers from
            // the interrupted commit. Kept copies live in a sibling folder and are checked
            // separately.
            Assert.All(temp.Snapshot(root).Keys, f => Assert.EndsWith(EntryFile.Extension, f));
            // A copy of the save is there whole, holding the first commit, or not there at all.
            foreach (var copy in KeptCopies(root))
                Assert.Equal(SaveScenario.AfterFirst.Keys, copy);
        }
        // Across the sweep each outcome must turn up at least once, which proves that faults
        // landed before, between and after the two commits.
        Assert.Equal([0, 1, 2], seen.Order());
    }

    [Fact]
    public void ADiskThatRecoversReceivesEveryChangeOnTheNextCommit()
    {
        for (var n = 1; n <= operations; n++)
        {
            var root = Copy("once" + n);
            var files = new FaultyFileOps();
            var faults = new List<StorageFault>();
            var log = new Log();
            using (var store = new EntryStore(root, log, files, applyInBackground: false))
            {
                store.Faulted += faults.Add;
                files.FailOnce(n);
                SaveScenario.Change(store);
                // Only one operation fails here, so the flush can write whatever the failed commit
                // left pending and clear the fault.
                Assert.True(store.Flush(), $"retry after fault {n}");
                Assert.Null(store.Fault);
            }
            // A fault in the kept copy costs that copy alone, with a warning, and is no fault of the save.
            var copyLost = log.Recent.Count(e => e.Message.Contains("of the save could not"));
            // One planted failure must surface exactly once, either as a Faulted event or as the
            // warning about the copy.
            Assert.Equal(1, faults.Count + copyLost);
            var reopened = SaveScenario.Read(
                new EntryStore(root, new Log(), applyInBackground: false)
            );
            Assert.Equal(SaveScenario.AfterSecond, reopened);
        }
    }

    /// <summary>The keys of every finished copy of the save kept beside the root.</summary>
    private static IEnumerable<IEnumerable<string>> KeptCopies(string root)
    {
        var folder = root + EntryStore.GenerationsSuffix;
        if (!Directory.Exists(folder))
            yield break;
        foreach (var file in Directory.GetFiles(folder, "*.generation"))
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
            // ToList reads the keys while the JSON document is still open, since it is disposed
            // once the iterator moves on. The ordinal sort gives a fixed order for the caller's
            // sequence comparison.
            yield return doc
                .RootElement.GetProperty("changes")
                .EnumerateArray()
                .Select(c => c.GetProperty("key").GetString()!)
                .Order(StringComparer.Ordinal)
                .ToList();
        }
    }

    private string Copy(string name)
    {
        var root = temp.Sub(name);
        TempFolder.CopyTree(seed, root);
        return root;
    }

    /// <summary>
    /// Equal counts plus every pair of a found in b make the two equal both ways. Without the
    /// count, a snapshot with an extra key in b would pass.
    /// </summary>
    private static bool Same(
        IReadOnlyDictionary<string, string> a,
        IReadOnlyDictionary<string, string> b
    ) => a.Count == b.Count && a.All(p => b.TryGetValue(p.Key, out var v) && v == p.Value);
}
