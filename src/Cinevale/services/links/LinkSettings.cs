using System.Text.Json;
using System.Text.Json.Serialization;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Where the desktop sends the player in place of the phone's store: the game's page on the web, read from the
/// content's settings/links.json. Only https addresses count; anything else is ignored and logged.
/// </summary>
public sealed record LinkSettings
{
    public const string FileName = "links.json";

    [JsonPropertyName("storePage")]
    public string StorePage { get; init; } = "";

    public static LinkSettings Read(string contentFolder, Log log)
    {
        var path = Path.Combine(contentFolder, "settings", FileName);
        if (!File.Exists(path))
            return new LinkSettings();
        try
        {
            var read =
                JsonSerializer.Deserialize<LinkSettings>(File.ReadAllText(path))
                ?? new LinkSettings();
            if (
                read.StorePage.Length > 0
                && !read.StorePage.StartsWith("https://", StringComparison.Ordinal)
            )
            {
                log.Warning("The store page must be an https address: " + read.StorePage);
                return new LinkSettings();
            }
            return read;
        }
        catch (JsonException ex)
        {
            log.Error($"The link settings at {path} cannot be read: {ex.Message}");
            return new LinkSettings();
        }
    }
}
