using Cinevale.Engine;

namespace Cinevale;

/// <summary>The lesson on the first good match, as far as the premiere starts it.</summary>
public sealed class FirstMatchingTutorialPresenter : Component
{
    public const string Key = "tutorial/firstmatch";

    public static FirstMatchingTutorialPresenter? Instance =>
        SceneSingleton<FirstMatchingTutorialPresenter>.Instance;

    /// <summary>
    /// Runs the lesson once in the game: its two highlights in turn, then the finish. A lesson already taken
    /// finishes at once.
    /// </summary>
    public void Initialize(Action finish, Action[] highlights, LaunchedMovie? movie)
    {
        if (!Persistence.Exists(Key))
        {
            foreach (var highlight in highlights)
                highlight?.Invoke();
            Persistence.SaveToString(true, Key);
        }
        finish?.Invoke();
    }
}
