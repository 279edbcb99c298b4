using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The first level-up that unlocks a decoration says a word about it: the popup holds its last part back while the
/// line types, shows it with a hand on the button once the line is read, and the lesson ends when the popup closes.
/// The key is saved at the start, so the line is shown once even if the game is closed while it is up.
/// </summary>
public sealed class DecorationTutorialPresenter : Component
{
    public const string Key = DirectorPopUpPresenter.DecorationLessonKey;
    public const string Line = "tutorial_38";

    private CompositeDisposable disposable = new();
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
        if (Persistence.Exists(Key) || view is not { } v)
        {
            callback?.Invoke();
            return;
        }
        GlobalGameEvent.OnSendDesignTutorial(ProgressionEvent.Decoration, false);
        running = true;
        disposable.Dispose();
        disposable = new CompositeDisposable();
        v.openText(Line, callback);
        SaveTutorial(Key);
        v.skipTextBtn.OnClick.Subscribe(v, static (_, view) => view.skipText()).AddTo(disposable);
        if (DirectorPopUpPresenter.Instance is { } popup)
            popup.tutorialCallback += finish ??= Finish;
    }

    /// <summary>The popup has closed.</summary>
    public void Finish()
    {
        if (!running)
            return;
        running = false;
        if (DirectorPopUpPresenter.Instance is { } popup && finish is not null)
            popup.tutorialCallback -= finish;
        view?.Finish();
        GlobalGameEvent.OnSendDesignTutorial(ProgressionEvent.Decoration, true);
        disposable.Dispose();
    }

    public static void SaveTutorial(string key) => Persistence.SaveToString(true, key);
}
