using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;

namespace Cinevale.Tests.Tutorial.Buildings;

/// <summary>
/// The real game on a save of a player past the first run, for the building lessons: the earlier lessons' keys are
/// saved, the buildings asked for stand, and a quit or a kill starts the next run on the same save.
/// </summary>
internal sealed class BuildingLessonStage : IDisposable
{
    /// <summary>The keys of every lesson before the building lessons, and of the story.</summary>
    public static readonly string[] EarlierLessons =
    [
        "player/story",
        "tutorial/entername",
        "tutorial/startstudio",
        "tutorial/makemoviestudio",
        "tutorial/upgradetalentstartkey",
        "tutorial/evolvestart",
        "tutorial/evolvefinish",
        "tutorial/skipmovie",
        "tutorial/firstmatch",
        "tutorial/secondtraining",
        "tutorial/upgradesecondtalentstartkey",
        "tutorial/evolvesecondstart",
        "tutorial/evolvesecondfinish",
        "tutorial/secondslotstart",
        "tutorial/hirethirdtutorialkey",
        "tutorial/decoration",
    ];

    private readonly TempFolder data = new();
    private readonly List<(ProgressionEvent Step, bool Finish)> reports = [];

    /// <summary>
    /// A player at the hall who has seen the prominence lesson, having confirmed the first prominence at
    /// <paramref name="level"/>; a trophy price above 0 is put in first. With <paramref name="ticketLessonSeen"/>
    /// the golden ticket's lesson is behind the player too, as at every prominence after the first.
    /// </summary>
    public static BuildingLessonStage AtProminence(
        int level,
        double trophyCost = 0,
        bool ticketLessonSeen = false
    )
    {
        var stage = new BuildingLessonStage("Trophy");
        if (trophyCost > 0)
            stage.Put(TrophyKeys.Cost, trophyCost);
        stage.Put(ProminenceTutorialPresenter.startTutorialKey, true);
        if (ticketLessonSeen)
            stage.Put(ProminenceTutorialPresenter.startGoldenTicketTutorialKey, true);
        stage.Put(PlayerKeys.DirectorLevel, level);
        stage.Start();
        stage.GoTo("Trophy");
        stage.Driver.Drag(540, 1650, 540, 1350, 0.4);
        stage.Wait(0.5);
        stage.Tap("Prominence Offer");
        stage.Wait(0.6);
        stage.Tap("Confirm Prominence");
        return stage;
    }

    public BuildingLessonStage(params string[] buildings)
    {
        Driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        foreach (var key in EarlierLessons)
            Driver.Put(key, "true");
        Driver.Put(PlayerKeys.MovieCount, "3");
        foreach (var name in buildings)
            Driver.Put(ScrollSnapRect.UnlockKeyPrefix + name, "true");
    }

    public PlaytestDriver Driver { get; }

    public Runtime Runtime => Driver.Game!.Runtime;

    /// <summary>Every start and end a lesson reported in this run, in order.</summary>
    public IReadOnlyList<(ProgressionEvent Step, bool Finish)> Reports => reports;

    /// <summary>Writes an amount into the stopped game's save.</summary>
    public void Put(string key, double value) =>
        Driver.Put(key, Cinevale.Engine.Formatting.Invariant.Text(value));

    /// <summary>Writes a save entry: into the stopped game's store, or through the running game.</summary>
    public void Put(string key, bool value)
    {
        if (!Driver.IsRunning)
        {
            Driver.Put(key, value ? "true" : "false");
            return;
        }
        using (Enter())
            Persistence.SaveToString(value, key);
    }

    public BuildingLessonStage Start()
    {
        Driver.Start();
        reports.Clear();
        using (Enter())
            GlobalGameEvent.onSendDesignTutorialE += (step, finish) => reports.Add((step, finish));
        Driver.Wait(0.5);
        return this;
    }

    /// <summary>Closes the game as a player would and opens it again on the same save.</summary>
    public void Restart(bool kill = false)
    {
        if (kill)
            Driver.Kill();
        else
            Driver.Quit();
        Start();
    }

    public IDisposable Enter() => Runtime.Enter();

    public T Find<T>()
        where T : class => Runtime.Find<T>(includeInactive: true)!;

    public PlayerPersistence Player => Find<PlayerPersistence>();

    public FSM Fsm => Find<FSM>();

    public GameStatus Status => Player.gameStatus;

    public bool DragOn => Find<BuildingScrollSnapRect>().Horizontal;

    /// <summary>True when nothing of a lesson holds the player: status normal and the city can be swiped.</summary>
    public bool Free => Status == GameStatus.NORMAL && DragOn;

    public void Tap(string target) => Driver.Tap(target);

    public void Wait(double seconds) => Driver.Wait(seconds);

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="seconds"/>.</summary>
    public void WaitFor(Func<bool> condition, double seconds = 10)
    {
        for (var frame = PlaytestDriver.FramesFor(seconds); frame > 0; frame--)
        {
            if (condition())
                return;
            Driver.Step();
        }
        Assert.Fail($"Still waiting after {seconds} s.");
    }

    /// <summary>Taps the dot of a page and lets the city glide there.</summary>
    public void GoTo(string building)
    {
        Tap("Dot " + building);
        Wait(1.5);
    }

    /// <summary>Waits for the bubble's line to be read, then taps the screen to move on.</summary>
    public void Next()
    {
        Wait(1.8);
        Tap("TapSurface");
    }

    /// <summary>The words of the line on a lesson's bubble now, or an empty text while it shows none.</summary>
    public string Line(BuildingLessonView view)
    {
        using (Enter())
            return view.bubble.IsShown ? view.bubble.currentcontent : "";
    }

    public string Text(string lineId)
    {
        using (Enter())
            return LessonText.Line(lineId);
    }

    public WorldParameters World
    {
        get
        {
            using (Enter())
                return Database.World;
        }
    }

    public bool Shown(string node) =>
        Targets.ActiveNodes(Runtime).Any(n => n.Name == node && n.ActiveInHierarchy);

    public int Count(ProgressionEvent step, bool finish) =>
        reports.Count(r => r.Step == step && r.Finish == finish);

    public void Dispose()
    {
        Driver.Dispose();
        data.Dispose();
    }
}
