using System.Text.Json.Serialization;

namespace Cinevale.Platform.GameService;

/// <summary>One achievement's progress as the desktop game service keeps it.</summary>
public sealed record LocalAchievement
{
    [JsonPropertyName("percent")]
    public double Percent { get; init; }

    /// <summary>When it was last raised, in universal time.</summary>
    [JsonPropertyName("reported")]
    public DateTime Reported { get; init; }

    public bool IsCompleted => Percent >= 100;
}
