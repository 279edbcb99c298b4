using System.Text.Json.Nodes;

namespace Cinevale.Platform.Parse;

/// <summary>One call of the protocol: method, path below the server address, optional body and session.</summary>
internal readonly record struct ParseRequest(
    HttpMethod Method,
    string Path,
    JsonNode? Body = null,
    string? SessionToken = null
);
