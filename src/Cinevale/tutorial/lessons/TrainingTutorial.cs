using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The training lesson, offered only at a start once the first good match was taught, while the first talent is at
/// level 10 to 24: a line, a pointer to the academy, and hints over the three stat buttons until level 25. The
/// academy is locked only while the next raise can be paid (<see cref="TrainingLock"/>); once it cannot, the lock
/// goes for the rest of the run and the level watch alone ends the lesson.
/// </summary>
public sealed class TrainingTutorial(FirstMatchingTutorialPresenter owner)
{
    public const string Key = "tutorial/secondtraining";
    public const int Line = 29;
    public const int LowestLevel = 10;
    public const int HighestLevel = 24;

    /// <summary>Above this level the line has done its work and closes.</summary>
    public const int LineCloseLevel = 13;

    private CompositeDisposable disposable = new();
    private CompositeDisposable changePageDisposable = new();
    private Talent? talent;

    /// <summary>True from the line until level 25.</summary>
    public bool running { get; private set; }

    /// <summary>True while the academy is locked for the training.</summary>
    public bool locked { get; private set; }

    public static bool IsDue(int level) => level is >= LowestLevel and <= HighestLevel;

    /// <summary>The start-up's look at the saved state: runs the lesson when it is due.</summary>
    public void CheckAtStart()
    {
        if (Persistence.Exists(Key))
        {
            FirstMatchingTutorialPresenter.SaveTutorial(Key);
            return;
        }
        if (
            TalentTablePresenter.Instance?.talents is not { Count: > 0 } talents
            || !IsDue(talents[0].level.Value)
            || owner.view is not { } view
        )
            return;
        talent = talents[0];
        running = true;
        GlobalGameEvent.OnSendDesignTutorial(ProgressionEvent.Training, false);
        disposable.Dispose();
        disposable = new CompositeDisposable();
        view.skipTextBtn.OnClick.Subscribe(view, static (_, v) => v.skipText()).AddTo(disposable);
        view.openText(
            FirstMatchingTutorialPresenter.Line(Line),
            director: false,
            masking: false,
            disableMasking: true,
            BacktoAcademy,
            TutorialConvo.POPUP
        );
    }

    /// <summary>The pointer to the academy, once the line has been read.</summary>
    public void BacktoAcademy()
    {
        if (!running || owner.view is not { } view)
            return;
        changePageDisposable.Dispose();
        changePageDisposable = new CompositeDisposable();
        view.ShowPagePointer(AcademyPage);
        view.pageSelectionBtn.OnClick.Subscribe(this, static (_, self) => self.AcademyStep())
            .AddTo(changePageDisposable);
    }

    private const int AcademyPage = (int)BuildingType.ACADEMY;

    private void AcademyStep()
    {
        changePageDisposable.Dispose();
        if (!running || talent is not { } t || owner.view is not { } view)
            return;
        view.reactivateObjects();
        t.UpgradeAll(false);
        view.HidePagePointer();
        if (FSM.Instance is { isMenuSection.Value: false } fsm)
            fsm.isMenuSection.Value = true;
        // Paged before the status is set: the pager refuses to move under a lesson's status.
        BuildingScrollSnap.Instance?.rect?.LerpToPage(AcademyPage);
        if (PlayerPersistence.Instance is { } player && TrainingLock.CanTrain(t, player.coin.Value))
        {
            LessonLock.Hold(AcademyPage);
            locked = true;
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

    private void WatchAffordable(Talent t, PlayerPersistence player) =>
        player
            .coin.CombineLatest(
                t.upgradePrice,
                t.status,
                t.isEvolvable,
                static (coins, price, status, evolvable) =>
                    TrainingLock.CanTrain(status, evolvable, price, coins)
            )
            .Where(static can => !can)
            .Take(1)
            .Subscribe(this, static (_, self) => self.Release())
            .AddTo(disposable);

    private void Release()
    {
        if (!locked)
            return;
        locked = false;
        LessonLock.Release();
    }

    private void End()
    {
        if (!running)
            return;
        running = false;
        talent?.UpgradeAll(true);
        FirstMatchingTutorialPresenter.SaveTutorial(Key);
        GlobalGameEvent.OnSendDesignTutorial(ProgressionEvent.Training, true);
        Release();
        owner.view?.CloseText();
        disposable.Dispose();
        changePageDisposable.Dispose();
        talent = null;
    }
}
