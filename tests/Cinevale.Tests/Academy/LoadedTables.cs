using Cinevale.Tests.Content;

namespace Cinevale.Tests.Academy;

/// <summary>The game's own tables, read once for the rules that are tested against the shipped classes.</summary>
internal static class LoadedTables
{
    private static readonly Lazy<Database> Tables = new(() =>
    {
        var database = new Database();
        database.Load(Path.Combine(ContentFolders.Content, "tables"));
        return database;
    });

    public static IReadOnlyList<TalentsModel> Talents => Tables.Value.Rows<TalentsModel>();
}
