using System.Text.Json;
using System.Text.Json.Serialization;
using Cinevale.Engine;
using Cinevale.Platform.Parse;

namespace Cinevale;

/// <summary>
/// The backend server sets that ship with the game, read from the content's settings/parseSettings.json: a
/// development build uses the set named <see cref="debugServerSet"/>, any other build <see cref="releaseServerSet"/>.
/// A missing or unreadable file leaves no sets, so the game plays offline.
/// </summary>
public sealed record ParseSetting
{
    public const string settingAssetsName = "parseSettings";

    public const string SetNotFoundWarning = "[ParseAgent]Parse Server Set not found!";

    [JsonPropertyName("serverSets")]
    public ParseServerSettings[] serverSets { get; init; } = [];

    [JsonPropertyName("debugServerSet")]
    public string debugServerSet { get; init; } = "";

    [JsonPropertyName("releaseServerSet")]
    public string releaseServerSet { get; init; } = "";

    /// <summary>Turns on the backend agent's informational log lines.</summary>
    [JsonPropertyName("finalLogEnabled")]
    public bool finalLogEnabled { get; init; }

    public bool isLogging => finalLogEnabled;

    /// <summary>The running game's settings, read when its online services were made; none without them.</summary>
    public static ParseSetting Instance =>
        Runtime.CurrentOrNull is { } runtime && OnlineServices.Of(runtime) is { } online
            ? online.ParseSetting
            : new ParseSetting();

    /// <summary>The set of this build; names compare as exact text. None found: a warning and an empty set.</summary>
    public ParseServerSettings CurrentServerSet(bool developmentBuild, Log log)
    {
        var name = developmentBuild ? debugServerSet : releaseServerSet;
        foreach (var set in serverSets)
        {
            if (string.Equals(set.Name, name, StringComparison.Ordinal))
                return set;
        }
        log.Warning(SetNotFoundWarning);
        return ParseServerSettings.None;
    }

    public static ParseSetting Read(string contentFolder, Log log)
    {
        var path = Path.Combine(contentFolder, "settings", settingAssetsName + ".json");
        if (!File.Exists(path))
            return new ParseSetting();
        try
        {
            return JsonSerializer.Deserialize<ParseSetting>(File.ReadAllText(path))
                ?? new ParseSetting();
        }
        catch (JsonException ex)
        {
            log.Error($"The backend settings at {path} cannot be read: {ex.Message}");
            return new ParseSetting();
        }
    }
}
