/*
 * Turns mirror entries into one JSON string, picking the JSON type from each value's runtime type.
 */
using System.Text;
using System.Text.Json;

namespace Cinevale;

/// <summary>The upload's form of the mirror: one JSON object, a member per entry, values as the mirror holds them.</summary>
public static class MirrorJson
{
    public static string Write(IEnumerable<KeyValuePair<string, object>> mirror)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it, so this block must close before the buffer is read, or
        // the text would be cut short.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (key, value) in mirror)
            {
                switch (value)
                {
                    case int i:
                        json.WriteNumber(key, i);
                        break;
                    case long l:
                        json.WriteNumber(key, l);
                        break;
                    // WriteNumber throws on NaN and infinity, so those doubles fall through to the
                    // default case and are written as text.
                    case double d when double.IsFinite(d):
                        json.WriteNumber(key, d);
                        break;
                    case bool b:
                        json.WriteBoolean(key, b);
                        break;
                    default:
                        json.WriteString(key, StoredText.From(value));
                        break;
                }
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
