/*
 * Holds the promotion's options and finds the key for a location's name. Read builds the record
 * from JSON and falls back to a fresh one with the defaults below when there is no file or its
 * JSON is not usable. After that only the logging and auto-cache switches can change, through
 * their setters, and only in memory.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Cinevale.Engine;
using Cinevale.Platform.CrossPromo;

namespace Cinevale;

/// <summary>The cross-promotion's settings, read from the content's settings/ovrnSettings.json; defaults when absent.</summary>
public sealed record OVRNSetting
{
    public const string FileName = "ovrnSettings.json";

    [JsonPropertyName("isLoggingEnabled")]
    public bool isLoggingEnabled { get; set; }

    [JsonPropertyName("gameId")]
    public string gameId { get; init; } = "";

    [JsonPropertyName("urlScheme")]
    public string urlScheme { get; init; } = "";

    /// <summary>
    /// The initializer decides when the file leaves the entry out: caching stays on unless the file
    /// says false.
    /// </summary>
    [JsonPropertyName("isAutoCacheMoreGame")]
    public bool isAutoCacheMoreGame { get; set; } = true;

    [JsonPropertyName("isCacheMoreGameOnStartOnly")]
    public bool isCacheMoreGameOnStartOnly { get; init; } = true;

    [JsonPropertyName("isAutoCacheInterstitial")]
    public bool isAutoCacheInterstitial { get; set; } = true;

    [JsonPropertyName("moreGameAnimationType")]
    public OVRNDefine.AnimationType moreGameAnimationType { get; init; }

    [JsonPropertyName("interstitialAnimationType")]
    public OVRNDefine.AnimationType interstitialAnimationType { get; init; }

    [JsonPropertyName("privacyPolicyUrl")]
    public string privacyPolicyUrl { get; init; } = "";

    [JsonPropertyName("testDeepLink")]
    public string testDeepLink { get; init; } = "";

    [JsonPropertyName("interstitials")]
    public IReadOnlyList<InterstitialData> Interstitials { get; init; } = [];

    /// <summary>
    /// Gives the keys, not the names, in file order, and builds a new list at each read.
    /// </summary>
    public IReadOnlyList<string> InterstitialsLocationList =>
        [.. Interstitials.Select(i => i.LocationKey)];

    /// <summary>The key of the first location of that name; empty (after a warning) when none has it.</summary>
    public string getLocationKeyFromName(string name, Log log)
    {
        // Names are compared exactly, case included, so "Menu" does not match "menu". With two
        // entries of one name, the earlier one's key is returned.
        foreach (var entry in Interstitials)
            if (entry.Location == name)
                return entry.LocationKey;
        log.Warning("Location Name is not define: " + name);
        return "";
    }

    public void setDebugMode(bool enabled) => isLoggingEnabled = enabled;

    public void setAutoCacheMoreGame(bool enabled) => isAutoCacheMoreGame = enabled;

    public void setAutoCacheInterstitial(bool enabled) => isAutoCacheInterstitial = enabled;

    public static OVRNSetting Read(string contentFolder, Log log)
    {
        var path = Path.Combine(contentFolder, "settings", FileName);
        // A missing file is a normal case and logs nothing, unlike one that does not parse.
        if (!File.Exists(path))
            return new OVRNSetting();
        try
        {
            // A file holding just the JSON word null deserializes to null without an exception,
            // hence the second fallback to defaults.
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
