using Cinevale.Engine.Storage;

namespace Cinevale;

/// <summary>
/// The earlier layout of the save, which kept its entries at the root of the data folder instead of the version
/// folder. Only read, to compensate players who come from it.
/// </summary>
public static class LegacySave
{
    public const string TotalGemKey = "player/totalgem";

    /// <summary>The earlier entry's value as text; null when there is none or it cannot be read.</summary>
    public static string? Read(EntryStore store, string key)
    {
        var dataFolder = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(store.Root));
        if (dataFolder is null || StorageKey.Problem(key) is not null)
            return null;
        var path = StorageKey.FilePath(dataFolder, key);
        try
        {
            if (!File.Exists(path))
                return null;
            var content = File.ReadAllText(path);
            return EntryFile.TryRead(content, out var value) ? value.Text : content.Trim();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
