using System.Text.Json;
using System.Text.Json.Serialization;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The build's settings, read from the content's settings/app.json: its version, the ids it is published under and
/// whether the developer's start-up menus are on. A missing or unreadable file leaves the defaults and logs why.
/// </summary>
public sealed record AppSettings
{
    public const string FileName = "app.json";

    [JsonPropertyName("appVersion")]
    public string AppVersion { get; init; } = "1.0.0";

    [JsonPropertyName("applicationId")]
    public string ApplicationId { get; init; } = "";

    /// <summary>The push service's application id, in GUID form.</summary>
    [JsonPropertyName("pushAppId")]
    public string PushAppId { get; init; } = "";

    /// <summary>Where the settings panel's support mail goes.</summary>
    [JsonPropertyName("supportEmail")]
    public string SupportEmail { get; init; } = "crew@cinevale.studio";

    [JsonPropertyName("isDebuggerOn")]
    public bool IsDebuggerOn { get; init; }

    public static AppSettings Of(Runtime runtime) => runtime.Services.Get<AppSettings>();

    public static AppSettings Read(string path, Log log)
    {
        if (!File.Exists(path))
        {
            log.Warning($"No app settings at {path}; the defaults apply.");
            return new AppSettings();
        }
        try
        {
            return JsonSerializer.Deserialize<AppSettings>(File.ReadAllText(path))
                ?? new AppSettings();
        }
        catch (JsonException ex)
        {
            log.Error($"The app settings at {path} cannot be read: {ex.Message}");
            return new AppSettings();
        }
    }
}
