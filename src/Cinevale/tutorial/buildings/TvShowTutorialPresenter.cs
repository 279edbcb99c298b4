using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The TV station's lesson, on the first visit of its page: the coins are topped up, the player unlocks the first
/// show, its yield is explained on a lit copy of its row, and the player upgrades it. The city stays locked until
/// the first upgrade; the lesson ends at level 4 or when the player leaves the page.
/// </summary>
public sealed class TvShowTutorialPresenter : Component, InitializerStart
{
    public const string startTutorialKey = "tutorial/tvshowstart";
    public const int Page = TVShowTablePresenter.TvPage;
    public const int FirstLine = 41;

    /// <summary>The first show's level at which the player may leave again.</summary>
    public const int FreeAtLevel = 2;

    /// <summary>The first show's level at which the lesson ends.</summary>
    public const int EndAtLevel = 4;

    private CompositeDisposable? disposable;
    private CompositeDisposable? unlockDisposable;

    public static TvShowTutorialPresenter? Instance =>
        SceneSingleton<TvShowTutorialPresenter>.Instance;

    public TvShowTutorialView view { get; set; } = null!;

    /// <summary>The line on screen: 41 to 44, or 0 outside the lesson.</summary>
    public int line { get; private set; }

    public bool running { get; private set; }

    /// <summary>The coins the lesson gave, once.</summary>
    public double toppedUp { get; private set; }

    public static Show? FirstShow =>
        TVShowTablePresenter.Shows.Count > 0 ? TVShowTablePresenter.Shows[0] : null;

    public void InitStart(Action callback)
    {
        if (Persistence.Exists(startTutorialKey))
            SaveStartTutorial();
        else
            view.pageTutorialOpen();
        callback?.Invoke();
    }

    public void SaveStartTutorial() => Persistence.SaveToString(true, startTutorialKey);

    public void StartTutorial()
    {
        if (running)
            return;
        // A show already bought has nothing left to teach; the key keeps the lesson from asking again.
        if (FirstShow is not { status.Value: ShowStatus.LOCKED } show)
        {
            SaveStartTutorial();
            view.pageTutorialClose();
            return;
        }
        running = true;
        LessonReport.Start(ProgressionEvent.TVShow);
        disposable?.Dispose();
        unlockDisposable?.Dispose();
        disposable = new CompositeDisposable();
        unlockDisposable = new CompositeDisposable();
        LessonLock.Hold(ProgressionEvent.TVShow);
        SaveStartTutorial();
        line = FirstLine;
        view.movetoTvShowTutorial();
        view.OnTapped(Tapped).AddTo(disposable);
        // The status comes before the level: the unlock sets it first, so no second show can be bought meanwhile.
        show.status.Where(status => status == ShowStatus.UNLOCKED)
            .Take(1)
            .Subscribe(this, static (_, self) => self.Unlocked())
            .AddTo(unlockDisposable);
        show.level.Subscribe(this, static (level, self) => self.LevelChanged(level))
            .AddTo(disposable);
        if (FSM.Instance is { } fsm)
            fsm.buildingNumber.Where(page => page != Page)
                .Subscribe(this, static (_, self) => self.Finish())
                .AddTo(disposable);
    }

    private void Tapped()
    {
        if (!running)
            return;
        if (line == FirstLine)
        {
            line = 42;
            view.SwapText(LineIds.Of(line), director: false, disableMasking: true, TopUp);
        }
        else if (line == 43)
        {
            line = 44;
            view.Unmask();
            view.SwapText(
                LineIds.Of(line),
                director: false,
                disableMasking: true,
                view.upgradeTvShowHand
            );
        }
    }

    /// <summary>Line 42 has been read: the hand goes to the unlock, and the coins to what the lesson asks.</summary>
    private void TopUp()
    {
        if (line != 42)
            return;
        view.newTvShowTutorial();
        toppedUp += CoinTopUp.To(Database.World.tutorialTvShowBonus);
    }

    private void Unlocked()
    {
        LessonLock.Hold(ProgressionEvent.TVShow, status: GameStatus.TUTORIALEVOLVE);
        unlockDisposable?.Dispose();
        unlockDisposable = null;
    }

    private void LevelChanged(int level)
    {
        if (!running)
            return;
        if (level == 1 && line < 43)
        {
            line = 43;
            view.upgradeTvShowTutorial();
        }
        if (level >= FreeAtLevel)
            LessonLock.Release(ProgressionEvent.TVShow);
        if (level >= EndAtLevel)
            Finish();
    }

    /// <summary>Ends the lesson once; a lock still held (the page left before the first upgrade) goes with it.</summary>
    public void Finish()
    {
        if (!running)
            return;
        running = false;
        line = 0;
        view.Finish();
        LessonLock.Release(ProgressionEvent.TVShow);
        LessonReport.End(ProgressionEvent.TVShow);
        disposable?.Dispose();
        disposable = null;
        unlockDisposable?.Dispose();
        unlockDisposable = null;
    }

    protected override void OnDestroy()
    {
        disposable?.Dispose();
        unlockDisposable?.Dispose();
    }
}
