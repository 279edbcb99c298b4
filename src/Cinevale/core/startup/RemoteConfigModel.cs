using System.Text.Json.Serialization;

namespace Cinevale;

/// <summary>The remote configuration as the backend keeps it: one JSON object read by field name.</summary>
public sealed class RemoteConfigModel
{
    [JsonPropertyName("configID")]
    public string configID { get; set; } = "";

    /// <summary>The version live in the stores, dotted numbers such as "1.4" or "1.4.2".</summary>
    [JsonPropertyName("liveAppVer")]
    public string liveAppVer { get; set; } = "";

    /// <summary>The live version, or nothing when the field is empty or not two to four numbers.</summary>
    public Version? AppVersion => AppVersionText.Parse(liveAppVer);
}
