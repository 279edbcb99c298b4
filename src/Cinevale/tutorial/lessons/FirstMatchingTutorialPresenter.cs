using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// Two short lessons. The first good match: inside the premiere, the first time a movie reaches a match level of 2
/// or more, one line over the rating meter and one naming the cast's class and the genre over the multipliers; then
/// the premiere shows its claim row. And, at a later start, the training of the first talent up to level 25
/// (<see cref="TrainingTutorial"/>).
/// </summary>
public sealed class FirstMatchingTutorialPresenter : Component, InitializerStart
{
    public const string Key = "tutorial/firstmatch";
    public const int FirstLine = 27;
    public const int LastLine = 28;

    private CompositeDisposable disposable = new();
    private Action? callback;
    private Action[] callbackMasking = [];
    private LaunchedMovie? movie;
    private Action? leftEarly;

    public FirstMatchingTutorialView? view { get; set; }

    /// <summary>The line on show.</summary>
    public int counter { get; private set; } = FirstLine;

    /// <summary>True from the first line until the claim row is handed back.</summary>
    public bool running { get; private set; }

    public TrainingTutorial Training { get; }

    public FirstMatchingTutorialPresenter() => Training = new TrainingTutorial(this);

    public static FirstMatchingTutorialPresenter? Instance =>
        SceneSingleton<FirstMatchingTutorialPresenter>.Instance;

    public void InitStart(Action callback)
    {
        if (Persistence.Exists(Key))
            Training.CheckAtStart();
        callback?.Invoke();
    }

    /// <summary>
    /// The premiere's call at its second-to-last part. A lesson already taken hands the premiere back at once;
    /// otherwise the premiere waits until the second line has been read.
    /// </summary>
    public void Initialize(Action finishCallback, Action[] highlights, LaunchedMovie? launched)
    {
        if (Persistence.Exists(Key) || view is null)
        {
            finishCallback?.Invoke();
            SaveTutorial(Key);
            return;
        }
        callback = finishCallback;
        callbackMasking = highlights;
        movie = launched;
        StartTutorial();
    }

    public void StartTutorial()
    {
        if (view is not { } v)
            return;
        GlobalGameEvent.OnSendDesignTutorial(ProgressionEvent.FirstMatching, false);
        running = true;
        counter = FirstLine;
        disposable.Dispose();
        disposable = new CompositeDisposable();
        v.openText(Line(counter), director: false, masking: false, disableMasking: false);
        Highlight(0);
        v.skipTextBtn.OnClick.Subscribe(v, static (_, view) => view.skipText()).AddTo(disposable);
        v.smallConvoButton.OnClick.Subscribe(this, static (_, self) => self.NextLine())
            .AddTo(disposable);
        // The back key may close the premiere mid-lesson: the lines go with it and come back at the next good match.
        if (LaunchingPresenter.Instance is { } premiere)
            premiere.tutorialCallback += leftEarly ??= LeftEarly;
    }

    private void NextLine()
    {
        counter++;
        if (counter > LastLine)
        {
            view?.CloseText();
            finish();
            return;
        }
        view?.SwapText(Line(counter), movie, director: false);
        Highlight(1);
    }

    public void finish()
    {
        if (!running)
            return;
        running = false;
        SaveTutorial(Key);
        Withdraw();
        view?.reactivateObjects();
        GlobalGameEvent.OnSendDesignTutorial(ProgressionEvent.FirstMatching, true);
        var then = callback;
        callback = null;
        then?.Invoke();
        disposable.Dispose();
        view?.Unmask();
    }

    private void LeftEarly()
    {
        if (!running)
            return;
        running = false;
        callback = null;
        Withdraw();
        disposable.Dispose();
        view?.Abandon();
    }

    private void Withdraw()
    {
        if (LaunchingPresenter.Instance is { } premiere && leftEarly is not null)
            premiere.tutorialCallback -= leftEarly;
    }

    private void Highlight(int step)
    {
        if (step < callbackMasking.Length)
            callbackMasking[step]?.Invoke();
        view?.Highlight(step);
    }

    public static void SaveTutorial(string key) => Persistence.SaveToString(true, key);

    public static string Line(int n) => "tutorial_" + Engine.Formatting.Invariant.Text(n);
}
