using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// Two lessons of the trophy hall. The prominence lesson, on the first visit: what prominence pays in golden
/// tickets, lit above a dim, then the prominence button. The golden-ticket lesson, over the claim popup of the first
/// prominence: the claim, the way back to the hall, the trophy exchange, and the new trophy's claim.
/// </summary>
public sealed class ProminenceTutorialPresenter : Component, InitializerStart
{
    public const string startTutorialKey = "tutorial/prominencetutorial";
    public const string startGoldenTicketTutorialKey = "tutorial/goldenticket";

    /// <summary>
    /// Saved when a prominence is taken before the golden ticket's lesson has started, and gone once it starts: a
    /// game that stops before the claim pays the parked reward at the next start, and the lesson starts there instead.
    /// </summary>
    public const string goldenTicketDueKey = "tutorial/goldenticketdue";
    public const int Page = (int)BuildingType.TROPHY;
    public const int FirstLine = 50;
    public const int TicketLine = 51;
    public const int ButtonLine = 52;
    public const int ClaimLine = 53;
    public const int ExchangeLine = 54;
    public const int TrophyLine = 55;

    private CompositeDisposable disposable = new();
    private CompositeDisposable startDisposable = new();

    public static ProminenceTutorialPresenter? Instance =>
        SceneSingleton<ProminenceTutorialPresenter>.Instance;

    public ProminenceTutorialView view { get; set; } = null!;

    public int counter { get; private set; }

    /// <summary>True from the prominence lesson's start to its third tap.</summary>
    public bool prominenceRunning { get; private set; }

    /// <summary>True from the first prominence's claim popup to the new trophy's claim.</summary>
    public bool goldenTicketRunning { get; private set; }

    /// <summary>True once the claim popup was claimed: line 53's late callback then leaves the popup alone.</summary>
    public bool claimed { get; private set; }

    /// <summary>True from the lesson's trophy exchange until its end; the new-trophy popup pauses for line 55.</summary>
    public bool BuyTrophyDone { get; set; }

    public void InitStart(Action callback)
    {
        if (Persistence.Exists(startGoldenTicketTutorialKey))
            SaveGoldenTicketTutorial();
        else if (Persistence.Exists(goldenTicketDueKey))
            LessonGate.Enter(ProgressionEvent.GoldenTicket, StartGoldenTicketAfterRestart);
        if (Persistence.Exists(startTutorialKey))
            SaveStartTutorial();
        else
            view.pageTutorialOpen();
        callback?.Invoke();
    }

    public void SaveStartTutorial() => Persistence.SaveToString(true, startTutorialKey);

    public void SaveGoldenTicketTutorial() =>
        Persistence.SaveToString(true, startGoldenTicketTutorialKey);

    // ------------------------------------------------------------------ the prominence lesson

    public void StartTutorial()
    {
        if (prominenceRunning)
            return;
        prominenceRunning = true;
        startDisposable.Dispose();
        startDisposable = new CompositeDisposable();
        TutorialPresenter.Instance?.view.BackToDefault(false);
        LessonReport.Start(ProgressionEvent.Prominence);
        LessonLock.Hold(ProgressionEvent.Prominence);
        view.movetoTrophyTutorial();
        SaveStartTutorial();
        disposable.Clear();
        counter = FirstLine;
        view.openText(
            LineIds.Of(counter),
            TutorialConvo.NORMAL,
            director: false,
            disableMasking: false
        );
        view.OnTapped(Advance).AddTo(startDisposable);
    }

    private void Advance()
    {
        if (!prominenceRunning)
            return;
        counter++;
        if (counter == TicketLine)
            view.SwapText(LineIds.Of(counter), ProminenceMask.GOLDENTICKETDETAIL);
        else if (counter == ButtonLine)
            view.SwapText(LineIds.Of(counter), ProminenceMask.PROMINENCEBUTTON);
        else
            EndProminence();
    }

    private void EndProminence()
    {
        prominenceRunning = false;
        view.pageTutorialClose();
        LessonReport.End(ProgressionEvent.Prominence);
        view.CloseText();
        LessonLock.Release(ProgressionEvent.Prominence);
        startDisposable.Clear();
        disposable.Clear();
    }

    // ------------------------------------------------------------------ the golden-ticket lesson

    /// <summary>A prominence was taken: the lesson is owed until it starts.</summary>
    public static void ProminenceTaken()
    {
        if (!Persistence.Exists(startGoldenTicketTutorialKey))
            Persistence.SaveToString(true, goldenTicketDueKey);
    }

    /// <summary>The claim popup of the first prominence reached its last item; <paramref name="callback"/> shows it.</summary>
    public void startGoldenTicketTutorial(Action callback)
    {
        if (goldenTicketRunning)
            return;
        BeginGoldenTicket();
        view.bubble.PlacePopUps(LessonPlaces.UnderProminenceClaim);
        view.openText(
            LineIds.Of(ClaimLine),
            TutorialConvo.POPUP,
            director: false,
            disableMasking: true,
            () =>
            {
                if (claimed)
                    return;
                view.PointAtClaim();
                callback();
            }
        );
        if (PrestigePopUpPresenter.Instance is { } popup)
        {
            popup.tutorialCallback -= ForceToTrophyHouse;
            popup.tutorialCallback += ForceToTrophyHouse;
        }
    }

    private void BeginGoldenTicket()
    {
        SaveGoldenTicketTutorial();
        Persistence.Delete(goldenTicketDueKey);
        LessonReport.Start(ProgressionEvent.GoldenTicket);
        goldenTicketRunning = true;
        claimed = false;
        startDisposable.Clear();
        disposable.Clear();
    }

    /// <summary>
    /// The game stopped between a prominence and its claim before the lesson started; the reward was paid at this
    /// start, so the lesson goes on from the claim: to the hall, then the exchange.
    /// </summary>
    private void StartGoldenTicketAfterRestart()
    {
        if (goldenTicketRunning)
            return;
        BeginGoldenTicket();
        ForceToTrophyHouse();
    }

    /// <summary>The claim popup was claimed: to the hall, through a page pointer when the city shows another page.</summary>
    public void ForceToTrophyHouse()
    {
        if (!goldenTicketRunning)
            return;
        claimed = true;
        view.HideClaimHand();
        // The pointer's dot pages the city itself; a city without the dot goes on where it is.
        if (
            FSM.Instance is { } fsm
            && fsm.buildingNumber.Value != Page
            && view.ForceToTrophy(AtTrophyHouse)
        )
            return;
        AtTrophyHouse();
    }

    private void AtTrophyHouse()
    {
        OpenMenu();
        BuyGoldenTicketTutorial();
    }

    private static void OpenMenu()
    {
        if (FSM.Instance is { isMenuSection.Value: false } fsm)
            fsm.isMenuSection.Value = true;
    }

    /// <summary>Line 54. The exchange is heard from its first letter, so an early press is not asked for twice.</summary>
    public void BuyGoldenTicketTutorial()
    {
        if (!goldenTicketRunning)
            return;
        disposable.Clear();
        view.ScrollToExchange();
        // After the table's own handler, which pays and parks the draw: the lesson only sees what it did.
        view.exchangeTrophyBtn?.OnClick.Subscribe(this, static (_, self) => self.Exchanged())
            .AddTo(disposable);
        view.SwapText(
            LineIds.Of(ExchangeLine),
            ProminenceMask.NONE,
            TutorialConvo.NORMAL,
            disableMasking: true,
            ExchangeStep
        );
    }

    /// <summary>Whether the hall is on screen and the tickets pay its exchange.</summary>
    public static bool CanExchange =>
        FSM.Instance is { buildingNumber.Value: Page }
        && Trophy.Instance is { } trophy
        && PlayerPersistence.Instance is { } player
        && player.IsEnough(CostType.GOLDEN_TICKET, trophy.costAmount);

    /// <summary>
    /// Line 54 has been read: the hands show the exchange, locked, when the player can pay it. The city was free while
    /// the line typed, so the strip the exchange lies in may have been shut meanwhile; the lock keeps it from being
    /// shut again.
    /// </summary>
    private void ExchangeStep()
    {
        if (!goldenTicketRunning || BuyTrophyDone)
            return;
        if (!CanExchange)
        {
            Finish();
            return;
        }
        OpenMenu();
        view.BuyGoldenTicketTutorial();
        LessonLock.Hold(ProgressionEvent.GoldenTicket);
    }

    private void Exchanged()
    {
        if (!goldenTicketRunning || BuyTrophyDone || !Persistence.Exists(TrophyKeys.Parked))
            return;
        view.HideExchangeHands();
        view.CloseText();
        BuyTrophyDone = true;
        LessonLock.Release(ProgressionEvent.GoldenTicket);
        view.PointAtCeremony();
        // The new trophy's claim ends the lesson even when it is pressed before its reveal reaches line 55.
        AwaitTrophyClaim();
    }

    private void AwaitTrophyClaim()
    {
        if (TrophyPopUpPresenter.Instance is { } popup)
        {
            popup.tutorialCallback -= Finish;
            popup.tutorialCallback += Finish;
        }
    }

    /// <summary>The new-trophy popup reached its last item; <paramref name="callback"/> shows it.</summary>
    public void PopUPTutorial(Action callback)
    {
        if (!goldenTicketRunning)
        {
            callback();
            return;
        }
        startDisposable.Clear();
        view.handSwipeTrophy.Hide();
        view.bubble.PlacePopUps(LessonPlaces.OverTrophyPicture);
        view.openText(
            LineIds.Of(TrophyLine),
            TutorialConvo.POPUP,
            director: false,
            disableMasking: true,
            () =>
            {
                callback();
                view.PointAtTrophyClaim();
            }
        );
        AwaitTrophyClaim();
    }

    /// <summary>Ends the golden-ticket lesson once: at the new trophy's claim, or unlocked when it cannot go on.</summary>
    public void Finish()
    {
        if (!goldenTicketRunning)
            return;
        goldenTicketRunning = false;
        view.CloseText();
        LessonLock.Release(ProgressionEvent.GoldenTicket);
        view.Finish();
        BuyTrophyDone = false;
        disposable.Clear();
        startDisposable.Clear();
        if (TrophyPopUpPresenter.Instance is { } popup)
            popup.tutorialCallback -= Finish;
        LessonReport.End(ProgressionEvent.GoldenTicket);
        LessonGate.Leave(ProgressionEvent.GoldenTicket);
    }

    protected override void OnDestroy()
    {
        disposable.Dispose();
        startDisposable.Dispose();
    }
}
