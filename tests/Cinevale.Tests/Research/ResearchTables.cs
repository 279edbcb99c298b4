/*
 * Gives the research tests typed access to the content tables through one shared Database, which
 * is loaded on first use.
 */
using Cinevale.Tests.Content;

namespace Cinevale.Tests.Research;

/// <summary>The game's own booster, lootbox and class tables, read once.</summary>
internal static class ResearchTables
{
    /// <summary>
    /// Lazy's default mode is thread-safe, so test classes running in parallel still share a single
    /// load.
    /// </summary>
    private static readonly Lazy<Database> Tables = new(() =>
    {
        var database = new Database();
        database.Load(Path.Combine(ContentFolders.Content, "tables"));
        return database;
    });

    public static IReadOnlyList<BoosterModel> Boosters => Tables.Value.Rows<BoosterModel>();

    public static LootboxModel Lootbox => Tables.Value.FirstRow<LootboxModel>();

    public static int ClassCount => Tables.Value.Rows<TalentsModel>().Count;
}
