using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Shell.Popups;

namespace Cinevale.Tests.Tutorial.Lessons;

/// <summary>
/// The real game past its first minutes: every lesson done but the ones a test names, on a save that a new start
/// (<see cref="Restart"/>, after a quit or a kill) finds again. It records each lesson report of the current run.
/// </summary>
internal sealed class LessonsGame : IDisposable
{
    public static readonly string[] AllKeys =
    [
        "entername",
        "startstudio",
        "makemoviestudio",
        "upgradetalentstartkey",
        "evolvestart",
        "evolvefinish",
        "skipmovie",
        "firstmatch",
        "secondtraining",
        "upgradesecondtalentstartkey",
        "evolvesecondstart",
        "evolvesecondfinish",
        "secondslotstart",
        "hirethirdtutorialkey",
        "decoration",
        "storestart",
        "tvshowstart",
        "researchstart",
        "prominencetutorial",
        "goldenticket",
    ];

    public const int AcademyPage = (int)BuildingType.ACADEMY;

    public LessonsGame(string[] open, Action<PlaytestDriver>? beforeStart = null)
    {
        Stage = new PopUpStage(driver =>
        {
            driver.Put("player/story", "True");
            driver.Put(
                ScrollSnapRect.UnlockKeyPrefix + CityPages.BuildingNames[AcademyPage],
                "True"
            );
            foreach (var key in AllKeys.Except(open))
                driver.Put(TutorialKeys.PathOf(key), "True");
            beforeStart?.Invoke(driver);
        });
        Listen();
    }

    public PopUpStage Stage { get; }

    public PlaytestDriver Driver => Stage.Driver;

    public List<(ProgressionEvent Step, bool Finish)> Reports { get; } = [];

    public void Do(Action action) => Stage.Do(action);

    public T Get<T>(Func<T> look) => Stage.Get(look);

    public void Wait(double seconds) => Driver.Wait(seconds);

    public void Tap(string target) => Driver.Tap(target);

    /// <summary>Ends the run, by a quit or a kill, and starts the game again on the same save.</summary>
    public void Restart(bool kill = false)
    {
        if (kill)
            Driver.Kill();
        else
            Driver.Quit();
        Reports.Clear();
        Driver.Start();
        Driver.Wait(0.5);
        Listen();
    }

    public PlayerPersistence Player => Get(() => PlayerPersistence.Instance!);

    public GameStatus Status => Get(() => PlayerPersistence.Instance!.gameStatus);

    public bool DragOn => Get(() => LessonLock.DragOn);

    public bool Shown(string node) =>
        Get(() => Targets.Find(Stage.Runtime, node).Any(n => n.ActiveInHierarchy));

    public bool KeySaved(string name) => Get(() => TutorialKeys.Exists(name));

    /// <summary>The game is free: no lesson status, the city can be dragged.</summary>
    public void AssertFree()
    {
        Assert.Equal(GameStatus.NORMAL, Status);
        Assert.True(DragOn);
    }

    private void Listen() =>
        Do(() =>
            GlobalGameEvent.onSendDesignTutorialE += (step, finish) => Reports.Add((step, finish))
        );

    public void Dispose() => Stage.Dispose();
}
