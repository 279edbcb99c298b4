using System.Text.Json;
using System.Text.Json.Serialization;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Settings of the game-service client, read from the content's settings/gserviceSetting.json. Missing or unreadable,
/// every switch is off: the shipped file turns on what the cloud save needs (the auth data above all).
/// </summary>
public sealed record GameServiceSettings
{
    public const string FileName = "gserviceSetting.json";

    /// <summary>Whether the client hands out the code that proves the account to the backend; off disables cloud save.</summary>
    [JsonPropertyName("isEnableAuthData")]
    public bool IsEnableAuthData { get; init; }

    /// <summary>Signs in silently when the client is set up. Off: a sign-in is only ever the game's own call.</summary>
    [JsonPropertyName("isUseAutoLogin")]
    public bool IsUseAutoLogin { get; init; }

    /// <summary>Loads the achievements after every successful sign-in.</summary>
    [JsonPropertyName("isAutoRetrieveAchv")]
    public bool IsAutoRetrieveAchievements { get; init; }

    /// <summary>Base64 of the cipher's password; empty makes one per install.</summary>
    [JsonPropertyName("randomKey")]
    public string RandomKey { get; init; } = "";

    /// <summary>Lets the cloud sign-in send a fixed code in place of the account's own (developers' servers only).</summary>
    [JsonPropertyName("isUsingMockAuthCode")]
    public bool IsUsingMockAuthCode { get; init; }

    [JsonPropertyName("mockAuthCode")]
    public string MockAuthCode { get; init; } = "";

    /// <summary>Saved games are enciphered with the install's cipher before they leave the device.</summary>
    [JsonPropertyName("isUseCloudSaveEncrypted")]
    public bool IsCloudSaveEncrypted { get; init; }

    /// <summary>The game-service account of the profile's manual backend sign-in; none ships with the game.</summary>
    [JsonPropertyName("manualSignInAccountId")]
    public string ManualSignInAccountId { get; init; } = "";

    /// <summary>The backend's password for that account; none ships with the game, and it is never logged.</summary>
    [JsonPropertyName("manualSignInPassword")]
    public string ManualSignInPassword { get; init; } = "";

    /// <summary>The game-service client's own log lines (sign-in, auth code, saved games, achievements).</summary>
    [JsonPropertyName("isLoggingEnabled")]
    public bool IsLoggingEnabled { get; init; }

    // The printed form leaves the secrets out, so that no log line can carry them.
    private bool PrintMembers(System.Text.StringBuilder builder)
    {
        builder.Append(
            System.Globalization.CultureInfo.InvariantCulture,
            $"IsEnableAuthData = {IsEnableAuthData}, IsUseAutoLogin = {IsUseAutoLogin}, "
                + $"IsAutoRetrieveAchievements = {IsAutoRetrieveAchievements}, "
                + $"IsUsingMockAuthCode = {IsUsingMockAuthCode}, IsCloudSaveEncrypted = {IsCloudSaveEncrypted}, "
                + $"IsLoggingEnabled = {IsLoggingEnabled}"
        );
        return true;
    }

    public static GameServiceSettings Read(string contentFolder, Log log)
    {
        var path = Path.Combine(contentFolder, "settings", FileName);
        if (!File.Exists(path))
            return new GameServiceSettings();
        try
        {
            return JsonSerializer.Deserialize<GameServiceSettings>(File.ReadAllText(path))
                ?? new GameServiceSettings();
        }
        catch (JsonException ex)
        {
            log.Error($"The game-service settings at {path} cannot be read: {ex.Message}");
            return new GameServiceSettings();
        }
    }
}
