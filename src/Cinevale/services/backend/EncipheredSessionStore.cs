/*
 * Keeps the backend client's state between runs as JSON that one cipher enciphers on save and
 * deciphers on load. Both directions must use the same cipher password and the same JSON options,
 * or the stored state is lost to the next load. Missing, undecipherable or unreadable files all
 * load as null, and the listed file errors are logged, not thrown.
 */
using System.Text.Json;
using Cinevale.Engine;
using Cinevale.Platform;
using Cinevale.Platform.Parse;

namespace Cinevale;

/// <summary>
/// Keeps the backend client's state (session token included) enciphered in an owner-only file. A file that does not
/// decipher or read costs only a new sign-in.
/// </summary>
public sealed class EncipheredSessionStore(string path, ISec sec, Log log) : IParseSessionStore
{
    public string Path { get; } = path;

    public ParseStoredState? Load()
    {
        if (!File.Exists(Path))
            return null;
        try
        {
            if (!sec.TryDecrypt(File.ReadAllBytes(Path), out var text))
            {
                log.Warning(
                    "The backend session file does not decipher; the next start signs in again."
                );
                return null;
            }
            return JsonSerializer.Deserialize<ParseStoredState>(text, ParseJson.Files);
        }
        catch (Exception ex)
            when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning("The backend session file cannot be read: " + ex.Message);
            return null;
        }
    }

    public void Save(ParseStoredState state)
    {
        try
        {
            // The state is serialized and enciphered in memory first, so the plain JSON is not
            // what reaches the disk here.
            OwnerOnlyFile.WriteBytes(
                Path,
                sec.Encrypt(JsonSerializer.Serialize(state, ParseJson.Files))
            );
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning("The backend session file cannot be written: " + ex.Message);
        }
    }
}
