/*
 * Turns the ad settings JSON into a record that SSAgent reads once in its Awake, then consults
 * through the read-only aliases and AppKey to pick the app key, the ad units and what gets logged.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>The ad-mediation settings, read from the content's settings/SSSettings.json; defaults when absent.</summary>
public sealed record SSSettings
{
    public const string FileName = "SSSettings.json";

    [JsonPropertyName("isLoggingEnabled")]
    public bool isLoggingEnabled { get; init; }

    [JsonPropertyName("liveIOSKey")]
    public string liveIOSKey { get; init; } = "";

    [JsonPropertyName("liveAndroidKey")]
    public string liveAndroidKey { get; init; } = "";

    [JsonPropertyName("devIOSKey")]
    public string devIOSKey { get; init; } = "";

    [JsonPropertyName("devAndroidKey")]
    public string devAndroidKey { get; init; } = "";

    [JsonPropertyName("iOSAdmobId")]
    public string iOSAdmobId { get; init; } = "";

    [JsonPropertyName("bannerAdsEnabled")]
    public bool bannerAdsEnabled { get; init; }

    [JsonPropertyName("premiumUser")]
    public bool premiumUser { get; set; }

    [JsonPropertyName("enableServer2Server")]
    public bool enableServer2Server { get; init; }

    /// <summary>
    /// Stays true when the JSON leaves it out, so enableServer2Server alone still yields
    /// liveAndroidKey; devAndroidKey needs an explicit false here too.
    /// </summary>
    [JsonPropertyName("isUsingLiveSet")]
    public bool isUsingLiveSet { get; init; } = true;

    public bool isLogging => isLoggingEnabled;

    public bool isBanner => bannerAdsEnabled;

    public bool isPremiumUser => premiumUser;

    public bool isServer2ServerEnabled => enableServer2Server;

    public bool isUsingLiveKeys => isUsingLiveSet;

    public string AdmobiOSId => iOSAdmobId;

    /// <summary>The test key only for server-to-server rewards on the test set; the live key otherwise.</summary>
    public string AppKey => enableServer2Server && !isUsingLiveSet ? devAndroidKey : liveAndroidKey;

    /// <summary>
    /// Changes this instance in memory only: SSAgent's banner and interstitial calls see it at
    /// once, but the ad units and event handlers chosen in Awake stay as they were.
    /// </summary>
    public void setPremiumUser(bool premium) => premiumUser = premium;

    public static SSSettings Read(string contentFolder, Log log)
    {
        var path = Path.Combine(contentFolder, "settings", FileName);
        if (!File.Exists(path))
            return new SSSettings();
        // Malformed or mistyped JSON is logged and gives defaults, while a failure to open or read
        // the file reaches the caller.
        try
        {
            // A file holding just the JSON literal null deserializes to null, hence the fallback.
            return JsonSerializer.Deserialize<SSSettings>(File.ReadAllText(path))
                ?? new SSSettings();
        }
        catch (JsonException ex)
        {
            log.Error($"The ad settings at {path} cannot be read: {ex.Message}");
            return new SSSettings();
        }
    }
}
