using System.Text;
using System.Text.Json;

namespace Cinevale.Engine.Storage;

/// <summary>
/// Writes and deletes by key, the last change of a key winning: the pending changes of a frame, and the content of
/// one journal file. A journal reads like this:
/// <code>
/// { "sequence": 12, "changes": [
///     { "key": "player/coin", "kind": "int64", "value": "1500" },
///     { "key": "temp/reward", "delete": true } ] }
/// </code>
/// </summary>
internal sealed class ChangeSet
{
    private readonly Dictionary<string, EntryValue?> changes = new(StringComparer.Ordinal);

    public int Count => changes.Count;

    public IEnumerable<KeyValuePair<string, EntryValue?>> Changes => changes;

    /// <summary>A null value deletes the key.</summary>
    public void Set(string key, EntryValue? value) => changes[key] = value;

    public bool TryGet(string key, out EntryValue? value) => changes.TryGetValue(key, out value);

    public void Clear() => changes.Clear();

    /// <param name="taken">When a copy of the whole save was taken (see <see cref="SaveGenerations"/>); none for a journal.</param>
    public string ToJson(long sequence, DateTime? taken = null)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("sequence", sequence);
            if (taken is { } time)
                json.WriteString("taken", time.ToUniversalTime());
            json.WriteStartArray("changes");
            foreach (var (key, value) in changes)
            {
                json.WriteStartObject();
                json.WriteString("key", key);
                if (value is { } v)
                {
                    json.WriteString("kind", EntryFile.KindWord(v.Kind));
                    json.WriteString("value", v.Text);
                }
                else
                    json.WriteBoolean("delete", true);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Reads a journal; throws <see cref="FormatException"/> saying what is wrong.</summary>
    public static ChangeSet Parse(string text)
    {
        var set = new ChangeSet();
        try
        {
            using var doc = JsonDocument.Parse(text);
            foreach (var change in doc.RootElement.GetProperty("changes").EnumerateArray())
            {
                var key = change.GetProperty("key").GetString();
                if (StorageKey.Problem(key) is { } problem)
                    throw new FormatException(problem);
                if (change.TryGetProperty("delete", out var delete) && delete.GetBoolean())
                {
                    set.Set(key!, null);
                    continue;
                }
                var word = change.GetProperty("kind").GetString() ?? "";
                var stored = change.GetProperty("value").GetString() ?? "";
                if (
                    !EntryFile.TryKind(word, out var kind)
                    || !EntryValue.TryParse(kind, stored, out var value)
                )
                    throw new FormatException($"The change of '{key}' holds no {word} value.");
                set.Set(key!, value);
            }
        }
        catch (Exception ex)
            when (ex is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new FormatException(ex.Message, ex);
        }
        return set;
    }
}
