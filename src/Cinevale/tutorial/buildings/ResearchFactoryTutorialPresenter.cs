using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The research factory's lesson, on each visit until the first box is bought: four lines on the factory and its
/// star points, a hand on the star box, and after the box's reveal a last line. The city is locked only while the
/// player can pay the box; a player short of stars keeps the lesson's hand but may leave, and meets it again next
/// visit.
/// </summary>
public sealed class ResearchFactoryTutorialPresenter : Component, InitializerStart
{
    public const string startTutorialKey = "tutorial/researchstart";
    public const int Page = (int)BuildingType.RESEARCH;
    public const int FirstLine = 45;
    public const int StarLine = 46;
    public const int BuyLine = 48;
    public const int LastLine = 49;

    private CompositeDisposable disposable = new();
    private bool startReported;

    public static ResearchFactoryTutorialPresenter? Instance =>
        SceneSingleton<ResearchFactoryTutorialPresenter>.Instance;

    public ResearchFactoryTutorialView view { get; set; } = null!;

    /// <summary>The time-limited offer, started here once the lesson is done.</summary>
    public Bundle? bundle { get; set; }

    public int counter { get; private set; } = FirstLine;

    /// <summary>True while the lesson runs: the box bought meanwhile is drawn by the lesson's rule.</summary>
    public bool Tutorial { get; private set; }

    /// <summary>True from the lesson's box until the lesson ends; the reveal popup tells the lesson it opened.</summary>
    public bool OpenCrate { get; private set; }

    public void InitStart(Action callback)
    {
        if (Persistence.Exists(startTutorialKey))
        {
            StartBundle();
            SaveStartTutorial();
        }
        else
            view.pageTutorialOpen();
        callback?.Invoke();
    }

    public void SaveStartTutorial() => Persistence.SaveToString(true, startTutorialKey);

    public void StartTutorial()
    {
        if (Tutorial)
            return;
        if (!startReported)
            LessonReport.Start(ProgressionEvent.ResearchFactory);
        startReported = true;
        Tutorial = true;
        OpenCrate = false;
        counter = FirstLine;
        disposable.Dispose();
        disposable = new CompositeDisposable();
        LessonLock.Hold(ProgressionEvent.ResearchFactory);
        view.movetoResearchTutorial();
        view.OnTapped(NextLine).AddTo(disposable);
        // Subscribed before the table's own handler, which the page pushes after this: the lesson steps aside first.
        view.lootBoxButton?.OnClick.Subscribe(this, static (_, self) => self.LootboxStep())
            .AddTo(disposable);
        if (FSM.Instance is { } fsm)
            fsm.buildingNumber.Where(page => page != Page)
                .Subscribe(this, static (_, self) => self.Leave())
                .AddTo(disposable);
        if (ResearchPopUpPresenter.Instance is { } popup)
        {
            popup.tutorialCallback -= Finish;
            popup.tutorialCallback += Finish;
        }
    }

    private void NextLine()
    {
        if (!Tutorial || OpenCrate || counter >= BuyLine)
            return;
        counter++;
        if (counter == BuyLine)
            view.SwapText(LineIds.Of(counter), masking: false, disableMasking: true, OfferBox);
        else
            view.SwapText(LineIds.Of(counter), masking: counter == StarLine, disableMasking: false);
    }

    /// <summary>Line 48 has been read: the hand shows the box, and a player who cannot pay it is let go.</summary>
    private void OfferBox()
    {
        if (!Tutorial || OpenCrate)
            return;
        view.OpenCrateTutorial();
        if (!CanPayBox)
            LessonLock.Release(ProgressionEvent.ResearchFactory);
    }

    public static bool CanPayBox =>
        Booster.Instance is { } box
        && PlayerPersistence.Instance is { } player
        && player.IsEnough(CostType.STARPOINT, box.starCost);

    /// <summary>The star box was pressed: it will be paid by the table's handler, so the lesson is done with it.</summary>
    private void LootboxStep()
    {
        if (!Tutorial || OpenCrate || !CanPayBox)
            return;
        OpenCrate = true;
        // Saved with the purchase: a quit during the opening would otherwise ask for a second box.
        SaveStartTutorial();
        LessonLock.Release(ProgressionEvent.ResearchFactory);
        view.finishOpenCrateTutorial();
        view.PointAtOpening();
    }

    /// <summary>The reveal popup of the lesson's box opened.</summary>
    public void PopUpTutorial()
    {
        counter = LastLine;
        disposable.Clear();
        SaveStartTutorial();
        view.PointAtClaim();
    }

    /// <summary>The reveal popup closed: the last line, which one tap closes.</summary>
    public void Finish()
    {
        if (!Tutorial)
            return;
        // A box paid with gems was not pressed through the lesson: its reveal ends the lesson all the same.
        if (!OpenCrate)
        {
            OpenCrate = true;
            SaveStartTutorial();
            LessonLock.Release(ProgressionEvent.ResearchFactory);
            view.finishOpenCrateTutorial();
        }
        counter = LastLine;
        disposable.Clear();
        view.HideBoxHands();
        view.openText(LineIds.Of(LastLine), director: false);
        view.OnTapped(End).AddTo(disposable);
    }

    private void End()
    {
        if (!Tutorial)
            return;
        view.CloseText();
        OpenCrate = false;
        Tutorial = false;
        disposable.Clear();
        StartBundle();
        LessonReport.End(ProgressionEvent.ResearchFactory);
    }

    /// <summary>The player left before buying: the lesson waits for the next visit, and the city is free.</summary>
    private void Leave()
    {
        if (!Tutorial || OpenCrate)
            return;
        Tutorial = false;
        disposable.Clear();
        if (ResearchPopUpPresenter.Instance is { } popup)
            popup.tutorialCallback -= Finish;
        view.Abandon();
        LessonLock.Release(ProgressionEvent.ResearchFactory);
    }

    /// <summary>
    /// The offer's countdown is measured on the game clock, which has no time of day until it starts and has its reference moment: from the
    /// start-up check the offer waits for it, or its end would be set in year one and it would be over at once.
    /// </summary>
    private void StartBundle()
    {
        if (!ClockKnowsTheTime())
        {
            Routines.Start(StartBundleOnceTheClockRuns(), owner: this);
            return;
        }
        if (bundle is { init: false } offer && Database.Bundle.Count > 0)
            offer.Initialize(Database.Bundle[0]);
    }

    private System.Collections.IEnumerator StartBundleOnceTheClockRuns()
    {
        while (!ClockKnowsTheTime())
            yield return null;
        StartBundle();
    }

    private static bool ClockKnowsTheTime() =>
        TimeManager.Instance is not { } clock || (clock.startTickTock && clock.CurrTime != default);

    protected override void OnDestroy() => disposable.Dispose();
}
