using System.Text.Json.Nodes;

namespace Cinevale.Platform.Parse;

/// <summary>The server's remote configuration: named values set by the operator.</summary>
public sealed class ParseConfig(JsonObject parameters)
{
    public static ParseConfig Empty { get; } = new([]);

    public IEnumerable<string> Keys => parameters.Select(p => p.Key);

    public JsonNode? this[string key] => parameters[key];

    /// <summary>The value when it is a text; null when absent or of another kind.</summary>
    public string? GetString(string key) =>
        parameters[key] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
}
