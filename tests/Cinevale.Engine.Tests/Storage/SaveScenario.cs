using Cinevale.Engine.Storage;

namespace Cinevale.Engine.Tests.Storage;

/// <summary>
/// A small save and two commits made on it: a reward parked and then credited (the pair that must never be split),
/// and a nested key beside an entry of the same name.
/// </summary>
internal static class SaveScenario
{
    public static readonly IReadOnlyDictionary<string, string> Before = new SortedDictionary<
        string,
        string
    >(StringComparer.Ordinal)
    {
        ["player/coin"] = "Int64 100",
        ["player/name"] = "Text Ada",
        ["temp/reward"] = "Text 50",
        ["talent/openedTalent"] = "Boolean True",
        ["talent/openedTalent/3"] = "Int32 1",
    };

    public static readonly IReadOnlyDictionary<string, string> AfterFirst = new SortedDictionary<
        string,
        string
    >(StringComparer.Ordinal)
    {
        ["player/coin"] = "Int64 150",
        ["player/name"] = "Text Ada",
        ["talent/openedTalent"] = "Boolean True",
        ["talent/openedTalent/3"] = "Int32 1",
    };

    public static readonly IReadOnlyDictionary<string, string> AfterSecond = new SortedDictionary<
        string,
        string
    >(StringComparer.Ordinal)
    {
        ["player/coin"] = "Int64 150",
        ["player/name"] = "Text Ada",
        ["talent/openedTalent"] = "Boolean True",
        ["talent/openedTalent/3"] = "Int32 1",
        ["talent/openedTalent/4"] = "Int32 2",
        ["director/unlockTV Show"] = "Text True",
        ["player/rate"] = "Double 0.1",
    };

    public static void WriteBefore(EntryStore store)
    {
        store.Write("player/coin", 100L);
        store.Write("player/name", "Ada");
        store.Write("temp/reward", "50");
        store.Write("talent/openedTalent", true);
        store.Write("talent/openedTalent/3", 1);
        store.Flush();
    }

    /// <summary>Both commits; the results of Commit and Flush are not asserted (a fault may be injected).</summary>
    public static void Change(EntryStore store)
    {
        store.Delete("temp/reward");
        store.Write("player/coin", 150L);
        store.Write("player/name", "Ada");
        store.Commit();
        // A copy of the save kept between the two commits, as at a start or an hour of play.
        store.KeepGeneration();
        store.Write("talent/openedTalent/4", 2);
        store.Write("director/unlockTV Show", "True");
        store.Write("player/rate", 0.1);
        store.Commit();
        store.Flush();
    }

    /// <summary>Every entry of the store, found by walking its folders as the game does at start.</summary>
    public static SortedDictionary<string, string> Read(EntryStore store)
    {
        var all = new SortedDictionary<string, string>(StringComparer.Ordinal);
        Walk(store, "", all);
        return all;
    }

    public static string Describe(IReadOnlyDictionary<string, string> state) =>
        string.Join("; ", state.Select(p => p.Key + "=" + p.Value));

    private static void Walk(EntryStore store, string folder, SortedDictionary<string, string> all)
    {
        foreach (var name in store.ListEntries(folder))
        {
            var value = store.Read(folder + name)!.Value;
            all[folder + name] = value.Kind + " " + value.Text;
        }
        foreach (var sub in store.ListFolders(folder))
            Walk(store, folder + sub + "/", all);
    }
}
