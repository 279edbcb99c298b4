using Cinevale.Engine;

namespace Cinevale;

/// <summary>Where the running game keeps the player's data and reads its content.</summary>
public sealed record GameFolders(string DataFolder, string ContentFolder)
{
    public string TablesFolder => Path.Combine(ContentFolder, "tables");

    public static GameFolders? Of(Runtime runtime) => runtime.Services.Find<GameFolders>();
}
