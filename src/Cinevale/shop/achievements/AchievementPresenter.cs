using Cinevale.Engine;

namespace Cinevale;

/// <summary>The achievements, as far as the director's profile reads them: whether a reward waits, and their tab.</summary>
public sealed class AchievementPresenter : Component
{
    public static AchievementPresenter? Instance => SceneSingleton<AchievementPresenter>.Instance;

    /// <summary>True while some achievement has a reward to claim.</summary>
    public bool Notification { get; set; }

    /// <summary>Raised when the profile opens the achievements tab.</summary>
    public event Action? Opened;

    public void Open() => Opened?.Invoke();

    private readonly Dictionary<AchievementTypes, double> progress = [];

    /// <summary>Counts an event towards the achievement of its type; a level sets the progress instead.</summary>
    public void AddPoint(AchievementTypes type, double amount) =>
        progress[type] =
            type == AchievementTypes.LEVEL ? amount : progress.GetValueOrDefault(type) + amount;

    /// <summary>The progress counted so far towards the achievement of a type.</summary>
    public double Progress(AchievementTypes type) => progress.GetValueOrDefault(type);
}
