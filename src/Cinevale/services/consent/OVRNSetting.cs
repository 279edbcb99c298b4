using System.Text.Json;
using System.Text.Json.Serialization;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>The cross-promotion's settings, read from the content's settings/ovrnSettings.json; defaults when absent.</summary>
public sealed record OVRNSetting
{
    public const string FileName = "ovrnSettings.json";

    [JsonPropertyName("isLoggingEnabled")]
    public bool isLoggingEnabled { get; init; }

    [JsonPropertyName("gameId")]
    public string gameId { get; init; } = "";

    [JsonPropertyName("urlScheme")]
    public string urlScheme { get; init; } = "";

    [JsonPropertyName("privacyPolicyUrl")]
    public string privacyPolicyUrl { get; init; } = "";

    [JsonPropertyName("testDeepLink")]
    public string testDeepLink { get; init; } = "";

    [JsonPropertyName("interstitials")]
    public IReadOnlyList<InterstitialData> Interstitials { get; init; } = [];

    public IReadOnlyList<string> InterstitialsLocationList =>
        [.. Interstitials.Select(i => i.LocationKey)];

    /// <summary>The key of the first location of that name; empty (after a warning) when none has it.</summary>
    public string getLocationKeyFromName(string name, Log log)
    {
        foreach (var entry in Interstitials)
            if (entry.Location == name)
                return entry.LocationKey;
        log.Warning("Location Name is not define: " + name);
        return "";
    }

    public static OVRNSetting Read(string contentFolder, Log log)
    {
        var path = Path.Combine(contentFolder, "settings", FileName);
        if (!File.Exists(path))
            return new OVRNSetting();
        try
        {
            return JsonSerializer.Deserialize<OVRNSetting>(File.ReadAllText(path))
                ?? new OVRNSetting();
        }
        catch (JsonException ex)
        {
            log.Error($"The cross-promotion settings at {path} cannot be read: {ex.Message}");
            return new OVRNSetting();
        }
    }
}
