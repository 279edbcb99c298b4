using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The training lesson, offered only at a start once the first good match was taught, while the first talent is at
/// level 10 to 24: a line, a pointer to the academy, and hints over the three stat buttons until level 25. The
/// academy is locked only while the next raise can be taken (<see cref="Talent.CanRaise"/>); once it cannot, the lock
/// goes for the rest of the run and the level watch alone ends the lesson. The hints show only while a raise can be
/// paid, so they never point at a button that does nothing.
/// </summary>
public sealed class TrainingTutorial(FirstMatchingTutorialPresenter owner)
{
    public const string KeyName = "secondtraining";
    public const int Line = 29;
    public const int LowestLevel = 10;
    public const int HighestLevel = 24;

    /// <summary>Above this level the line has done its work and closes.</summary>
    public const int LineCloseLevel = 13;

    private CompositeDisposable disposable = new();
    private Talent? talent;

    /// <summary>True from the line until level 25.</summary>
    public bool running { get; private set; }

    /// <summary>True while the academy is locked for the training.</summary>
    public bool locked { get; private set; }

    public static bool IsDue(int level) => level is >= LowestLevel and <= HighestLevel;

    /// <summary>The start-up's look at the saved state: runs the lesson when it is due.</summary>
    public void CheckAtStart()
    {
        if (TutorialKeys.Exists(KeyName))
        {
            TutorialKeys.Save(KeyName);
            return;
        }
        if (Due() is not null)
            LessonGate.Enter(ProgressionEvent.Training, Start);
    }

    private static Talent? Due() =>
        TalentTablePresenter.Instance?.talents is { Count: > 0 } talents
        && IsDue(talents[0].level.Value)
        && !TutorialKeys.Exists(KeyName)
            ? talents[0]
            : null;

    private void Start()
    {
        // The gate may hand the screen over long after the start: the level is looked at again.
        if (running || Due() is not { } first || owner.view is null)
        {
            LessonGate.Leave(ProgressionEvent.Training);
            return;
        }
        Open(first, TutorialConvo.POPUP);
    }

    /// <summary>
    /// The same lesson asked for by a control rather than found due at a start: in the small bubble over the city,
    /// whatever the keys and the level say. A lesson already on screen is left as it is.
    /// </summary>
    public void StartOnRequest()
    {
        if (
            running
            || owner.view is null
            || TalentTablePresenter.Instance?.talents is not { Count: > 0 } talents
        )
            return;
        Open(talents[0], TutorialConvo.NORMAL);
    }

    private void Open(Talent first, TutorialConvo bubble)
    {
        talent = first;
        running = true;
        LessonReport.Start(ProgressionEvent.Training);
        disposable.Dispose();
        disposable = new CompositeDisposable();
        owner.view!.PlacePopUp(LessonPlaces.AboveStrip);
        owner.view.openText(
            LessonLines.Of(Line),
            director: false,
            masking: false,
            disableMasking: true,
            BacktoAcademy,
            bubble
        );
    }

    /// <summary>The pointer to the academy, once the line has been read.</summary>
    public void BacktoAcademy()
    {
        if (!running || owner.view is not { } view)
            return;
        if (!view.ShowPagePointer(AcademyPage, AcademyStep))
            AcademyStep();
    }

    private const int AcademyPage = (int)BuildingType.ACADEMY;

    private void AcademyStep()
    {
        if (!running || talent is not { } t || owner.view is not { } view)
            return;
        view.reactivateObjects();
        view.HidePagePointer();
        if (FSM.Instance is { } fsm)
        {
            // The dot's own tap has paged the city; without a dot to tap the lesson pages it here.
            if (fsm.buildingNumber.Value != AcademyPage)
                BuildingScrollSnap.Instance?.GotoBuilding(AcademyPage);
            if (!fsm.isMenuSection.Value)
                fsm.isMenuSection.Value = true;
        }
        if (PlayerPersistence.Instance is { } player)
        {
            if (t.CanRaise(null, player.coin.Value))
            {
                LessonLock.Hold(ProgressionEvent.Training);
                locked = true;
            }
            else
                LetGo();
            WatchAffordable(t, player);
        }
        t.level.Where(static level => level > LineCloseLevel)
            .Take(1)
            .Subscribe(view, static (_, v) => v.CloseText())
            .AddTo(disposable);
        t.level.Where(static level => level > HighestLevel)
            .Take(1)
            .Subscribe(this, static (_, self) => self.End())
            .AddTo(disposable);
    }

    // The hand over the stat buttons shows only while a tap on them raises the talent; the lock goes at the first
    // raise that cannot be paid and does not come back in this run.
    private void WatchAffordable(Talent t, PlayerPersistence player) =>
        player
            .coin.CombineLatest(
                t.upgradePrice,
                t.status,
                t.isEvolvable,
                t.upgradeLock,
                (coins, _, _, _, _) => t.CanRaise(null, coins)
            )
            .DistinctUntilChanged()
            .Subscribe(
                (self: this, talent: t),
                static (can, s) =>
                {
                    if (can)
                        s.talent.UpgradeAll(false);
                    else
                    {
                        s.talent.RestHand();
                        s.self.Release();
                    }
                }
            )
            .AddTo(disposable);

    /// <summary>The next raise cannot be paid: the academy is freed and the screen handed on, the watch stays.</summary>
    private void Release()
    {
        if (!locked)
            return;
        locked = false;
        LessonLock.Release(ProgressionEvent.Training);
        LetGo();
    }

    private void LetGo()
    {
        owner.view?.CloseText();
        LessonGate.Leave(ProgressionEvent.Training);
    }

    private void End()
    {
        if (!running)
            return;
        running = false;
        talent?.UpgradeAll(true);
        TutorialKeys.Save(KeyName);
        LessonReport.End(ProgressionEvent.Training);
        if (locked)
        {
            locked = false;
            LessonLock.Release(ProgressionEvent.Training);
        }
        owner.view?.HidePagePointer();
        LetGo();
        disposable.Dispose();
        talent = null;
    }
}
