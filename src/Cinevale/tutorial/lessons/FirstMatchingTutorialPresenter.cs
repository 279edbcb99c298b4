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
    public const string KeyName = "firstmatch";
    public const string Key = TutorialKeys.Prefix + KeyName;
    public const string startTutorialKey = Key;
    public const string secondTrainingKey = TutorialKeys.Prefix + TrainingTutorial.KeyName;
    public const int FirstLine = 27;
    public const int LastLine = 28;

    private CompositeDisposable disposable = new();
    private bool startReported;
    private Action? callback;
    private Action[] callbackMasking = [];
    private LaunchedMovie? movie;
    private Action? leftEarly;
    private Action? nextLine;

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
        if (TutorialKeys.Exists(KeyName))
            Training.CheckAtStart();
        callback?.Invoke();
    }

    /// <summary>
    /// The premiere's call at its second-to-last part. A lesson already taken hands the premiere back at once;
    /// otherwise the premiere waits until the second line has been read.
    /// </summary>
    public void Initialize(Action finishCallback, Action[] highlights, LaunchedMovie? launched)
    {
        if (TutorialKeys.Exists(KeyName) || view is null)
        {
            finishCallback?.Invoke();
            if (TutorialKeys.Exists(KeyName))
                TutorialKeys.Save(KeyName);
            return;
        }
        callback = finishCallback;
        callbackMasking = highlights;
        movie = launched;
        StartTutorial();
    }

    public void StartTutorial()
    {
        if (view is not { } v || running)
            return;
        // A lesson left half-way and taken again in the same run is one start.
        if (!startReported)
            LessonReport.Start(ProgressionEvent.FirstMatching);
        startReported = true;
        running = true;
        // A lesson left by the back key starts again from its first line.
        counter = FirstLine;
        disposable.Dispose();
        disposable = new CompositeDisposable();
        v.PlacePopUp(LessonPlaces.OverPremiereFigures);
        v.openText(LessonLines.Of(counter), director: false, masking: false, disableMasking: false);
        Highlight(0);
        v.Tapped += nextLine ??= NextLine;
        Disposable
            .Create(this, static self => self.view!.Tapped -= self.nextLine)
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
        // The multipliers it lights sit where the first line's bubble stood, the card it names above the meter.
        view?.PlacePopUp(LessonPlaces.OverPremiereMeter);
        view?.SwapText(LessonLines.Of(counter), movie, director: false);
        Highlight(1);
    }

    /// <summary>Both lines are read: the key, the end report, and the premiere's claim row.</summary>
    public void finish()
    {
        if (!running)
            return;
        running = false;
        SaveTutorial(startTutorialKey);
        Withdraw();
        view?.reactivateObjects();
        view?.PointAtClaim();
        // The claim hand goes with the premiere, however it is left.
        if (LaunchingPresenter.Instance is { } premiere && view is { } v)
            premiere.tutorialCallback += v.handClaim.Hide;
        LessonReport.End(ProgressionEvent.FirstMatching);
        disposable.Dispose();
        var then = callback;
        callback = null;
        then?.Invoke();
    }

    /// <summary>The training's pointer to the academy, once its line has been read.</summary>
    public void BacktoAcademy() => Training.BacktoAcademy();

    /// <summary>Offers the training now, in the small bubble, without looking at its key or the level.</summary>
    public void levelUpbtnPress() => Training.StartOnRequest();

    public static void SaveTutorial(string key) => Persistence.SaveToString(true, key);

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

    /// <summary>The premiere's own highlight: its rating meter (step 0), then its multipliers (step 1).</summary>
    private void Highlight(int step)
    {
        if (step < callbackMasking.Length)
            callbackMasking[step]?.Invoke();
    }
}
