using System.Text.Json;
using System.Text.Json.Serialization;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The studio's three social pages that the store's follow items open, read from the content's settings/social.json.
/// Only http and https addresses count; anything else opens nothing.
/// </summary>
public sealed record SocialLinks
{
    public const string FileName = "social.json";

    [JsonPropertyName("page")]
    public string Page { get; init; } = "";

    [JsonPropertyName("photos")]
    public string Photos { get; init; } = "";

    [JsonPropertyName("news")]
    public string News { get; init; } = "";

    public string For(StoreTypes kind) =>
        Checked(
            kind switch
            {
                StoreTypes.GEM_FACEBOOK => Page,
                StoreTypes.GEM_INSTAGRAM => Photos,
                StoreTypes.GEM_TWITTER => News,
                _ => "",
            }
        );

    /// <summary>The address when it is a web address, else nothing.</summary>
    public static string Checked(string url) =>
        url.StartsWith("https://", StringComparison.OrdinalIgnoreCase)
        || url.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
            ? url
            : "";

    public static SocialLinks Read(string contentFolder, Log log)
    {
        var path = Path.Combine(contentFolder, "settings", FileName);
        if (!File.Exists(path))
            return new SocialLinks();
        try
        {
            return JsonSerializer.Deserialize<SocialLinks>(File.ReadAllText(path))
                ?? new SocialLinks();
        }
        catch (JsonException ex)
        {
            log.Error($"The social pages at {path} cannot be read: {ex.Message}");
            return new SocialLinks();
        }
    }
}
