using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Achievement progress reported by the player's record and its discoveries; the achievement list adds each point
/// to its achievement. Kept by the running engine, so a report made before the list exists reaches no one.
/// </summary>
public sealed class AchievementPoints
{
    /// <summary>An achievement and the amount: for <see cref="AchievementTypes.LEVEL"/> the new progress, otherwise added.</summary>
    public event Action<AchievementTypes, double>? Added;

    public static AchievementPoints Of(Runtime runtime) =>
        runtime.Services.Get<AchievementPoints>();

    public void Add(AchievementTypes type, double amount) => Added?.Invoke(type, amount);
}
