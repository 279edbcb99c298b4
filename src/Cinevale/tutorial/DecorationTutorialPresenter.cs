using Cinevale.Engine;

namespace Cinevale;

/// <summary>The lesson on decorations, as far as the level-up popup waits on it: it runs once in the game.</summary>
public sealed class DecorationTutorialPresenter : Component
{
    public const string Key = "tutorial/decoration";

    public static DecorationTutorialPresenter? Instance =>
        SceneSingleton<DecorationTutorialPresenter>.Instance;

    /// <summary>Does nothing once the lesson has run; otherwise marks it run and goes on with the popup.</summary>
    public void DecorTutorial(Action callback)
    {
        if (Persistence.Exists(Key))
            return;
        GlobalGameEvent.OnSendDesignTutorial(ProgressionEvent.Decoration, false);
        Persistence.SaveToString(true, Key);
        callback?.Invoke();
    }
}
