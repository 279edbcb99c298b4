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
}
