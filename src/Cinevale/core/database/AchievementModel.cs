/*
 * Carries one achievement's row as the JSON reader fills it; a key absent from the file leaves
 * that member's default.
 */
namespace Cinevale;

/// <summary>A tiered achievement fed by one counter.</summary>
public sealed record AchievementModel
{
    public string G2U_ID { get; init; } = "";

    public string achievement { get; init; } = "";

    public IReadOnlyList<double> requirements { get; init; } = [];

    public IReadOnlyList<string> idAchievement { get; init; } = [];

    public AchievementTypes achType { get; init; }
}
