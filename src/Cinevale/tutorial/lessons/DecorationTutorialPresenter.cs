using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The first level-up that unlocks a decoration says a word about it: the popup holds its last part back while the
/// line types, shows it with a hand on the button once the line is read, and the lesson ends when the popup closes.
/// The key is saved at the start, so the line is shown once even if the game is closed while it is up.
/// </summary>
public sealed class DecorationTutorialPresenter : Component
{
    public const string Line = "tutorial_38";

    private Action? finish;

    public DecorationTutorialView? view { get; set; }

    /// <summary>True from the line until the popup closes.</summary>
    public bool running { get; private set; }

    public static DecorationTutorialPresenter? Instance =>
        SceneSingleton<DecorationTutorialPresenter>.Instance;

    /// <summary>
    /// The popup's call at its second-to-last part; <paramref name="callback"/> shows the last. Once the lesson has
    /// run, the popup is handed back at once, so its button can never stay hidden.
    /// </summary>
    public void DecorTutorial(Action callback)
    {
        if (Persistence.Exists(DirectorPopUpPresenter.tutorialDecorKey) || view is not { } v)
        {
            callback?.Invoke();
            return;
        }
        LessonReport.Start(ProgressionEvent.Decoration);
        running = true;
        v.openText(Line, callback);
        SaveTutorial(DirectorPopUpPresenter.tutorialDecorKey);
        if (DirectorPopUpPresenter.Instance is { } popup)
            popup.tutorialCallback += finish ??= Finish;
    }

    public static void SaveTutorial(string key) => Persistence.SaveToString(true, key);

    /// <summary>The popup has closed.</summary>
    public void Finish()
    {
        if (!running)
            return;
        running = false;
        if (DirectorPopUpPresenter.Instance is { } popup && finish is not null)
            popup.tutorialCallback -= finish;
        view?.Finish();
        LessonReport.End(ProgressionEvent.Decoration);
    }
}
