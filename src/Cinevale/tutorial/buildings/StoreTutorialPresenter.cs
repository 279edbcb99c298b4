using System.Numerics;
using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The store's lesson, on the first visit of its page: two lines, then a hand that invites the player to scroll the
/// list. It ends when the list is scrolled down, the player leaves the page, or the hint has played for a while.
/// It never sets the game status: the page dots stay free, only the city's drag stops.
/// </summary>
public sealed class StoreTutorialPresenter : Component, InitializerStart
{
    public const string startTutorialKey = "tutorial/storestart";
    public const int Page = (int)BuildingType.STORE;
    public const int FirstLine = 39;
    public const int LastLine = 40;

    /// <summary>The list's normalised height below which it counts as scrolled (1 is its top).</summary>
    public const float ScrolledBelow = 0.8f;

    private CompositeDisposable? disposable;

    public static StoreTutorialPresenter? Instance =>
        SceneSingleton<StoreTutorialPresenter>.Instance;

    public StoreTutorialView view { get; set; } = null!;

    /// <summary>The store's item list, whose scroll ends the lesson.</summary>
    public ScrollView? scroll { get; set; }

    public int counter { get; private set; }

    /// <summary>True from the lesson's start to its one end.</summary>
    public bool running { get; private set; }

    /// <summary>
    /// The store's hint calls only for a store that stood at start-up: one opened later in the run is first pointed
    /// at from the next start.
    /// </summary>
    public void InitStart(Action callback)
    {
        if (StoreStands)
        {
            if (Persistence.Exists(startTutorialKey))
                SaveStartTutorial();
            else
                view.pageTutorialOpen();
        }
        callback?.Invoke();
    }

    private bool StoreStands =>
        view.building?.unlocked ?? Persistence.Exists(CityPages.UnlockKey(Page)!);

    /// <summary>The store's page was entered without the key: the lesson starts.</summary>
    public void StartTutorial()
    {
        if (running)
            return;
        running = true;
        LessonReport.Start(ProgressionEvent.Store);
        disposable?.Dispose();
        disposable = new CompositeDisposable();
        view.movetoStoreTutorial();
        SaveStartTutorial();
        counter = FirstLine;
        view.OnTapped(NextLine).AddTo(disposable);
        if (FSM.Instance is { } fsm)
            fsm.buildingNumber.Where(page => page != Page)
                .Subscribe(this, static (_, self) => self.Finish())
                .AddTo(disposable);
    }

    public void SaveStartTutorial() => Persistence.SaveToString(true, startTutorialKey);

    private void NextLine()
    {
        if (!running || counter >= LastLine)
            return;
        counter++;
        view.SwapText(LineIds.Of(counter), director: false, disableMasking: true, Finish);
        if (scroll is not { } list || disposable is null)
            return;
        var watch = new ScrollWatch(this);
        list.ValueChanged += watch.Changed;
        Disposable
            .Create((list, watch), static s => s.list.ValueChanged -= s.watch.Changed)
            .AddTo(disposable);
    }

    /// <summary>Ends the lesson once, whichever way came first.</summary>
    public void Finish()
    {
        if (!running)
            return;
        running = false;
        view.Finish();
        // Paging straight to another building may have started its lesson first: its lock stays.
        LessonLock.Release(ProgressionEvent.Store);
        LessonReport.End(ProgressionEvent.Store);
        disposable?.Dispose();
        disposable = null;
    }

    protected override void OnDestroy() => disposable?.Dispose();

    private sealed class ScrollWatch(StoreTutorialPresenter lesson)
    {
        public void Changed(Vector2 position)
        {
            if (position.Y < ScrolledBelow)
                lesson.Finish();
        }
    }
}
