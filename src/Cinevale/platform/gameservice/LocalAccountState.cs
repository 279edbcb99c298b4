using System.Text.Json.Serialization;

namespace Cinevale.Platform.GameService;

/// <summary>
/// What the desktop game service keeps: the account in use, the last one used, and its data. On disk the two codes
/// are enciphered; in memory they are clear.
/// </summary>
public sealed class LocalAccountState
{
    /// <summary>The signed-in account's code; null while signed out.</summary>
    [JsonPropertyName("current")]
    public string? Current { get; set; }

    /// <summary>The code of the last account signed in, kept after a sign-out so the player can come back to it.</summary>
    [JsonPropertyName("last")]
    public string? Last { get; set; }

    /// <summary>Per account id: achievement id to its progress.</summary>
    [JsonPropertyName("achievements")]
    public Dictionary<string, Dictionary<string, LocalAchievement>> Achievements { get; set; } = [];

    /// <summary>Per account id: leaderboard id to the best score sent.</summary>
    [JsonPropertyName("scores")]
    public Dictionary<string, Dictionary<string, long>> Scores { get; set; } = [];

    /// <summary>Per account id: data slot to its text.</summary>
    [JsonPropertyName("slots")]
    public Dictionary<string, Dictionary<string, string>> Slots { get; set; } = [];
}
