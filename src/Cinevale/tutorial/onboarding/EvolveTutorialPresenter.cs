using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The two evolve lessons. The opening half points at a talent's evolve button under a lock until the evolution is
/// paid; the closing half runs in the evolution popup: two lines, a card on the stat that decides the class, a line
/// and the claim. After the first, the guide walks the player back to the lot for an action movie.
/// </summary>
public sealed class EvolveTutorialPresenter : Component, InitializerStart
{
    public const string StartKey = "tutorial/evolvestart";
    public const string SecondStartKey = "tutorial/evolvesecondstart";
    public const string FinishKey = "tutorial/evolvefinish";
    public const string SecondFinishKey = "tutorial/evolvesecondfinish";
    public const string SecondTalentStartKey = "tutorial/upgradesecondtalentstartkey";

    public const int AcademyPage = 2;
    public const int StudioPage = FSM.StudioPage;

    /// <summary>The first line of each closing half, and the line after its card.</summary>
    public const int FirstClosingLine = 21;

    public const int SecondClosingLine = 32;
    public const int FirstAfterCard = 23;
    public const int SecondAfterCard = 34;
    public const int WalkBackLine = 24;
    public const int EvolveLine = 20;

    private readonly SerialDisposable disposableCheck = new();
    private readonly SerialDisposable disposable = new();
    private readonly SerialDisposable changePageDisposable = new();

    public static EvolveTutorialPresenter? Instance =>
        SceneSingleton<EvolveTutorialPresenter>.Instance;

    public EvolveTutorialView view { get; set; } = null!;

    public EvolvePopUpView? evolveView { get; private set; }

    /// <summary>False while the first lesson runs, true while the second does.</summary>
    public bool second { get; private set; }

    /// <summary>The number of the line shown last in the closing half.</summary>
    public int dialogueCounter { get; private set; }

    /// <summary>True while the explanation card is up; the back key closes it first.</summary>
    public bool evoAnimDisplayed { get; set; }

    /// <summary>Which slot's coin watcher runs, or null.</summary>
    public int? Watching { get; private set; }

    /// <summary>True while a closing half of an evolve lesson is due; the evolution popup asks.</summary>
    public static bool tutorial =>
        !Persistence.Exists(FinishKey)
        || (Persistence.Exists(SecondTalentStartKey) && !Persistence.Exists(SecondFinishKey));

    private static ProgressionEvent Owner(bool second) =>
        second ? ProgressionEvent.HireSecond : ProgressionEvent.Evolve;

    private static Talent? Slot(int index) =>
        TalentTablePresenter.Instance is { } table && index < table.talents.Count
            ? table.talents[index]
            : null;

    public void InitStart(Action callback)
    {
        evolveView = EvolvePopUpPresenter.Instance?.view;
        StopWatch();
        PointAtWaitingFinish();
        if (Persistence.Exists(StartKey))
        {
            SaveTutorial(StartKey);
            if (!Persistence.Exists(SecondTalentStartKey))
            {
                callback?.Invoke();
                return;
            }
            if (Persistence.Exists(SecondStartKey))
            {
                SaveTutorial(SecondStartKey);
                callback?.Invoke();
                return;
            }
            Watch(1);
        }
        else
            Watch(0);
        callback?.Invoke();
    }

    /// <summary>A restart during an evolution's wait: its finish button gets the hand while a closing half is due.</summary>
    private void PointAtWaitingFinish()
    {
        if (!tutorial)
            return;
        foreach (var talent in TalentTablePresenter.Talents)
            if (talent.status.Value is TalentStatus.EVOLVING or TalentStatus.FINISHEVOLVING)
            {
                view.PointAtFinishFromAnywhere(talent);
                return;
            }
    }

    /// <summary>Waits for the coins of slot <paramref name="index"/>'s evolution, then opens its lesson.</summary>
    public void Watch(int index)
    {
        if (PlayerPersistence.Instance is not { } player)
            return;
        Watching = index;
        var watch = player.coin.Subscribe(
            (self: this, index),
            static (coins, s) => s.self.CheckCoins(s.index, coins)
        );
        // The coins answer at once: a watcher that has already opened its lesson is not kept.
        if (Watching == index)
            disposableCheck.Disposable = watch;
        else
            watch.Dispose();
    }

    private void StopWatch()
    {
        Watching = null;
        disposableCheck.Disposable = null;
    }

    private void CheckCoins(int index, double coins)
    {
        if (Slot(index) is not { isEvolvable.Value: true } talent || coins < talent.EvolvePrice)
            return;
        StopWatch();
        var second = index > 0;
        LessonGate.Enter(Owner(second), () => startEvoTutorial(index, second));
    }

    /// <summary>
    /// Opens the lesson on slot <paramref name="index"/>'s evolve button. A half whose closing is no longer due is not
    /// opened, and one the player cannot pay for waits for the coins instead of locking them at a dead button.
    /// </summary>
    public void startEvoTutorial(int index, bool second)
    {
        if (!OpeningDue(second) || Slot(index) is not { } talent)
        {
            // Another slot's evolution has covered this half: what the lesson before it locked is let go, and the
            // first talent's buttons come back once no closing half will give them back.
            LessonLock.Release(Owner(second));
            if (second && !tutorial)
                Slot(0)?.enableUpgrade();
            LessonGate.Leave(Owner(second));
            return;
        }
        if (PlayerPersistence.Instance?.IsEnough(CostType.COIN, talent.EvolvePrice) != true)
        {
            LessonLock.Release(Owner(second));
            Watch(index);
            return;
        }
        StopWatch();
        this.second = second;
        StartTutorial(talent);
    }

    private static bool OpeningDue(bool second) =>
        second
            ? !Persistence.Exists(SecondStartKey) && !Persistence.Exists(SecondFinishKey)
            : !Persistence.Exists(StartKey) && !Persistence.Exists(FinishKey);

    private void StartTutorial(Talent talent)
    {
        view.PointAtEvolve(talent);
        disposable.Disposable = null;
        if (FSM.Instance is { buildingNumber.Value: AcademyPage } fsm)
        {
            if (!fsm.isMenuSection.Value)
                fsm.isMenuSection.Value = true;
            startEvolveTutorial();
            return;
        }
        view.pageTutorialOpen();
        view.ShowPagePointer(AcademyPage);
        changePageDisposable.Disposable = view.PageTapped.Subscribe(
            this,
            static (_, self) => self.OnAcademyPage()
        );
    }

    private void OnAcademyPage()
    {
        changePageDisposable.Disposable = null;
        // The dot's own tap has paged the city there.
        view.HidePagePointer();
        if (FSM.Instance is { isMenuSection.Value: false } fsm)
            fsm.isMenuSection.Value = true;
        startEvolveTutorial();
    }

    private void startEvolveTutorial()
    {
        OnboardingLock.Hold(
            Owner(second),
            this,
            second ? GameStatus.TUTORIALSECONDEVOLVE : GameStatus.TUTORIALEVOLVE
        );
        view.HidePagePointer();
        if (second)
        {
            view.handEvolve.Show();
            return;
        }
        view.openText(
            Line(EvolveLine),
            TutorialConvo.NORMAL,
            director: false,
            masking: false,
            disableMasking: true,
            callback: view.handEvolve.Show
        );
    }

    /// <summary>A talent's milestone has been paid: the lesson keys of what it covers are saved.</summary>
    public void EvolveButtonPressed(int id)
    {
        if (id >= 2)
        {
            SaveTutorial(StartKey);
            SaveTutorial(SecondStartKey);
            SaveTutorial(FinishKey);
            SaveTutorial(SecondFinishKey);
        }
        else if (id == 1)
        {
            SaveTutorial(StartKey);
            SaveTutorial(FinishKey);
        }
        var started = Persistence.Exists(StartKey);
        SaveTutorial(StartKey);
        if (started)
            SaveTutorial(SecondStartKey);
        if (tutorial && Slot(id) is { } paid)
            view.PointAtFinish(paid);
        // A watcher whose evolution is paid would open its lesson on the next coin.
        if (Watching == 0 || (Watching == 1 && Persistence.Exists(SecondStartKey)))
            StopWatch();
        if (started)
            return;
        view.FinishStartTutorial();
        disposable.Disposable = null;
    }

    /// <summary>The evolution popup's reveal is over while a closing half is due.</summary>
    public void InitStartFinishEvo()
    {
        if (!Persistence.Exists(FinishKey))
        {
            StartFinishEvoTutorial(false);
            return;
        }
        SaveTutorial(FinishKey);
        if (!Persistence.Exists(SecondTalentStartKey))
            return;
        if (Persistence.Exists(SecondFinishKey))
        {
            SaveTutorial(SecondFinishKey);
            return;
        }
        StartFinishEvoTutorial(true);
    }

    private void StartFinishEvoTutorial(bool second)
    {
        disposable.Disposable = null;
        changePageDisposable.Disposable = null;
        this.second = second;
        view.handEvolve.Hide();
        view.handFinish.Hide();
        view.handAcademy.Hide();
        LessonLock.Free();
        if (second)
        {
            Slot(0)?.enableUpgrade();
            SaveTutorial(SecondFinishKey);
            dialogueCounter = SecondClosingLine;
        }
        else
        {
            SaveTutorial(FinishKey);
            dialogueCounter = FirstClosingLine;
        }
        view.openText(
            Line(dialogueCounter),
            TutorialConvo.POPUP,
            director: false,
            masking: false,
            disableMasking: false
        );
        var group = new CompositeDisposable();
        view.TapSurface.Subscribe(this, static (_, self) => self.NextLine()).AddTo(group);
        view.CardTapped.Subscribe(this, static (_, self) => self.CloseAnim()).AddTo(group);
        disposable.Disposable = group;
        if (EvolvePopUpPresenter.Instance is { } popUp)
        {
            popUp.tutorialCallback -= finish;
            popUp.tutorialCallback += finish;
        }
    }

    private void NextLine()
    {
        var c = dialogueCounter;
        dialogueCounter++;
        if (c is not (FirstClosingLine or SecondClosingLine))
            return;
        view.SwapText(
            Line(c + 1),
            disableMasking: true,
            callback: () =>
            {
                evoAnimDisplayed = true;
                view.AnimateEvoPopUp(
                    second ? EvolveTutorialView.SecondPop : EvolveTutorialView.FirstPop,
                    second ? Slot(1) : Slot(0)
                );
            }
        );
    }

    /// <summary>Closes the card and shows the line before the claim; the back key and a tap on the card call it.</summary>
    public void CloseAnim()
    {
        if (!evoAnimDisplayed)
            return;
        evoAnimDisplayed = false;
        dialogueCounter = second ? SecondAfterCard : FirstAfterCard;
        view.closeEvoAnim();
        view.SwapText(
            Line(dialogueCounter),
            disableMasking: true,
            callback: () =>
            {
                view.TimeToClaim();
                evolveView?.PopUplast();
            }
        );
    }

    /// <summary>The back key's rule: the card closes before the popup does.</summary>
    public bool CloseAnimFromBackKey()
    {
        if (!evoAnimDisplayed)
            return false;
        CloseAnim();
        return true;
    }

    /// <summary>The evolution popup closed during a closing half.</summary>
    public void finish()
    {
        if (EvolvePopUpPresenter.Instance is { } popUp)
            popUp.tutorialCallback -= finish;
        evoAnimDisplayed = false;
        view.Finish();
        if (second)
        {
            view.CloseText();
            LessonReport.End(ProgressionEvent.HireSecond);
            LessonGate.Leave(ProgressionEvent.HireSecond);
        }
        else
        {
            LessonReport.End(ProgressionEvent.Evolve);
            // The popup's bubble leaves with the popup.
            view.bubble.BackToDefault();
            view.openText(
                Line(WalkBackLine),
                TutorialConvo.NORMAL,
                director: false,
                masking: false,
                disableMasking: true,
                callback: BackToStudio
            );
        }
        disposable.Disposable = null;
        StopWatch();
    }

    private void BackToStudio()
    {
        view.backToStudio();
        view.ShowPagePointer(StudioPage);
        changePageDisposable.Disposable = view.PageTapped.Subscribe(
            this,
            static (_, self) => self.OnStudioPage()
        );
    }

    private void OnStudioPage()
    {
        changePageDisposable.Disposable = null;
        view.CloseText();
        view.HidePagePointer();
        // The dot's own tap has paged the city; the lock follows it.
        OnboardingLock.Hold(ProgressionEvent.Evolve, this);
        PlayActionMovie();
        if (FSM.Instance is { isMenuSection.Value: false } fsm)
            fsm.isMenuSection.Value = true;
    }

    private void PlayActionMovie()
    {
        view.OnlyFirstGenre(true);
        view.ShowMovieHands();
        if (SelectStudioPresenter.Instance is not { studios.Count: > 0 } select)
        {
            EndWalkBack();
            return;
        }
        disposable.Disposable = select
            .studios[0]
            .status.Where(s => s == StudioStatus.PROGRESS)
            .Take(1)
            .Subscribe(this, static (_, self) => self.EndWalkBack());
    }

    private void EndWalkBack()
    {
        LessonLock.Release(ProgressionEvent.Evolve);
        view.HideMovieHands();
        view.OnlyFirstGenre(false);
        view.ReactivateObjects();
        disposable.Disposable = null;
        LessonGate.Leave(ProgressionEvent.Evolve);
    }

    public static void SaveTutorial(string key) => Persistence.SaveToString(true, key);

    private static string Line(int n) =>
        "tutorial_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnDestroy()
    {
        disposableCheck.Dispose();
        disposable.Dispose();
        changePageDisposable.Dispose();
    }
}
