using Cinevale.Engine;

namespace Cinevale;

/// <summary>The store lesson, as far as the store building starts it: it starts once, on the first visit.</summary>
public sealed class StoreTutorialPresenter : Component
{
    public const string startTutorialKey = "tutorial/storestart";

    public static StoreTutorialPresenter? Instance =>
        SceneSingleton<StoreTutorialPresenter>.Instance;

    /// <summary>Marks the lesson started; the store's page is already the current one when the building calls it.</summary>
    public void StartTutorial() => Persistence.SaveToString(true, startTutorialKey);
}
