using System.Text.Json.Nodes;

namespace Cinevale.Platform.Parse;

internal static class JsonText
{
    /// <summary>The node's text, or null when it is absent or not a text.</summary>
    public static string? Of(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
}
