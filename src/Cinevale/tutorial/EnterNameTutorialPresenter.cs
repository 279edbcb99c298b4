using Cinevale.Engine;

namespace Cinevale;

/// <summary>The opening lesson, where a new director first gives a name: it begins only in a game with no movie yet.</summary>
public sealed class EnterNameTutorialPresenter : Component
{
    public const string DoneKey = "tutorial/entername";

    public static EnterNameTutorialPresenter? Instance =>
        SceneSingleton<EnterNameTutorialPresenter>.Instance;

    /// <summary>Raised when the lesson should begin; its view opens on it.</summary>
    public event Action? Begin;

    public void CheckTutorial()
    {
        var player = PlayerPersistence.Instance;
        if (player is null || player.movieCount.Value != 0 || Persistence.Exists(DoneKey))
            return;
        Begin?.Invoke();
    }
}
