using System.Text.Json;

namespace Cinevale.Platform.Parse;

/// <summary>
/// Keeps the client state in one JSON file that only the owner may read or write. A write goes
/// to a side file first, so a crash leaves either the old state or the new one.
/// </summary>
public sealed class ParseSessionFileStore(string path) : IParseSessionStore
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public string Path { get; } = path;

    public ParseStoredState? Load()
    {
        if (!File.Exists(Path))
            return null;
        try
        {
            using var stream = File.OpenRead(Path);
            return JsonSerializer.Deserialize<ParseStoredState>(stream, ParseJson.Files);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // A damaged file only costs a new sign-in.
            return null;
        }
    }

    public void Save(ParseStoredState state)
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var side = Path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        using (var stream = new FileStream(side, options))
        {
            JsonSerializer.Serialize(stream, state, ParseJson.Files);
            stream.Flush(flushToDisk: true);
        }
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(side, OwnerOnly);
        File.Move(side, Path, overwrite: true);
    }
}
