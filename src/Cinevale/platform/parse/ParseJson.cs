using System.Text.Json;

namespace Cinevale.Platform.Parse;

internal static class ParseJson
{
    /// <summary>Options of the client's own files; invariant by nature of System.Text.Json.</summary>
    public static readonly JsonSerializerOptions Files = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };
}
