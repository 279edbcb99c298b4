using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cinevale.Platform.Parse;

/// <summary>
/// One backend server set: where the server is and the application's client keys. A set with no
/// server means the game runs without a backend.
/// </summary>
public sealed record ParseServerSettings
{
    [JsonPropertyName("name")]
    public string Name { get; init; } = "";

    [JsonPropertyName("server")]
    public string Server { get; init; } = "";

    [JsonPropertyName("appId")]
    public string AppId { get; init; } = "";

    [JsonPropertyName("dotNetKey")]
    public string DotNetKey { get; init; } = "";

    public bool IsConfigured => Server.Length > 0;

    public static ParseServerSettings None { get; } = new();

    /// <summary>Reads a settings file of the shape the server's start script writes.</summary>
    public static ParseServerSettings Load(string path)
    {
        using var stream = File.OpenRead(path);
        return JsonSerializer.Deserialize<ParseServerSettings>(stream, ParseJson.Files)
            ?? throw new InvalidDataException("The backend settings file is empty: " + path);
    }
}
