using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Reads the game's tables as the essentials are made, before anything can ask for a row or abbreviate an amount.
/// A table that does not load is logged and kept as the database's load failure: the start-up stops on it before
/// any step reads or writes the save.
/// </summary>
public sealed class DatabaseLoader : Component
{
    protected override void Awake()
    {
        var database = Database.Instance;
        if (database.IsLoaded)
            return;
        var folder = GameFolders.Of(Runtime)?.TablesFolder ?? Database.DefaultTablesDirectory;
        database.TryLoad(folder, Runtime.Log);
    }
}
