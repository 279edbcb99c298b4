using System.Text.Json;

namespace Cinevale.Platform.Parse;

/// <summary>
/// Keeps the client state in one JSON file that only the owner may read or write.
/// </summary>
public sealed class ParseSessionFileStore(string path) : IParseSessionStore
{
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

    public void Save(ParseStoredState state) =>
        OwnerOnlyFile.Write(
            Path,
            stream => JsonSerializer.Serialize(stream, state, ParseJson.Files)
        );
}
