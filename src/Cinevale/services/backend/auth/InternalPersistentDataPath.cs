using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Finds a folder the backend client may write to: on this platform the game's own data folder; a phone's candidate
/// folders are tried through <see cref="GetPersistentDataPath"/>.
/// </summary>
public static class InternalPersistentDataPath
{
    /// <summary>The running game's data folder; each engine has its own, so nothing is kept across engines.</summary>
    public static string persistentDataPathInternal =>
        Runtime.Current.Services.Find<GameFolders>()?.DataFolder ?? "";

    /// <summary>True when a file of a fresh name can be made, closed and removed in the folder.</summary>
    public static bool IsDirectoryWritable(string path)
    {
        try
        {
            if (!Directory.Exists(path))
                return false;
            var probe = Path.Combine(path, Path.GetRandomFileName());
            using (var file = File.Create(probe, 1, FileOptions.DeleteOnClose))
                file.WriteByte(0);
            return !File.Exists(probe);
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>The folder of the given components from the root, made when its parent exists; null when it cannot
    /// be written.</summary>
    public static string? GetPersistentDataPath(IReadOnlyList<string> components) =>
        Resolve(components, "[ParseDLL]", "[ParseDLL] Get Persistent Data Path Exception Error: ");

    /// <summary>
    /// The resolver both clients share; each names its own lines. Whatever the folder throws (a bad name, a device
    /// gone), the answer is none.
    /// </summary>
    internal static string? Resolve(IReadOnlyList<string> components, string prefix, string failure)
    {
        var path =
            Path.DirectorySeparatorChar + string.Join(Path.DirectorySeparatorChar, components);
        var log = Runtime.CurrentOrNull?.Log;
        try
        {
            var parent = Path.GetDirectoryName(path);
            if (parent is null || !Directory.Exists(parent))
                return null;
            if (!Directory.Exists(path))
            {
                log?.Info("creating directory: " + path);
                Directory.CreateDirectory(path);
            }
            if (IsDirectoryWritable(path))
                return path;
            log?.Warning(prefix + "persistent data path not writable: " + path);
            return null;
        }
        catch (Exception ex)
        {
            log?.Warning(failure + ex.Message);
            return null;
        }
    }
}
