using System.Globalization;

namespace Cinevale;

/// <summary>The saved entries of one achievement, all under "Achievement/" + its id.</summary>
public sealed class AchievementKeys(string id)
{
    public string Requirement { get; } = "Achievement/" + id + "/RequirementKey";
    public string CurrentPoint { get; } = "Achievement/" + id + "/CurrentPoint";
    public string Complete { get; } = "Achievement/" + id + "/Complete";

    /// <summary>Tier t's flag: true = reached and waiting, false = claimed, missing = not reached.</summary>
    public string Tier(int tier) =>
        "Achievement/" + id + "/Requirement" + tier.ToString(CultureInfo.InvariantCulture);
}
