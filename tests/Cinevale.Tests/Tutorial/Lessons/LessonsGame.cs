using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Shell.Popups;

namespace Cinevale.Tests.Tutorial.Lessons;

/// <summary>
/// The real game past its first minutes: every lesson done but the ones a test names, on a save that a new start
/// (<see cref="Restart"/>, after a quit or a kill) finds again.
/// </summary>
internal sealed class LessonsGame : IDisposable
{
    public static readonly string[] AllKeys = [.. LessonKeys.All];

    public const int AcademyPage = (int)BuildingType.ACADEMY;

    public LessonsGame(string[] open, Action<PlaytestDriver>? beforeStart = null)
    {
        Stage = new PopUpStage(driver =>
        {
            MarkDone(driver, open);
            beforeStart?.Invoke(driver);
        });
    }

    /// <summary>A save past the story with the academy open and every lesson done but <paramref name="open"/>.</summary>
    public static void MarkDone(PlaytestDriver driver, string[] open)
    {
        driver.Put("player/story", "True");
        driver.Put(ScrollSnapRect.UnlockKeyPrefix + CityPages.BuildingNames[AcademyPage], "True");
        foreach (var key in AllKeys.Except(open))
            driver.Put(TutorialKeys.PathOf(key), "True");
    }

    public PopUpStage Stage { get; }

    public PlaytestDriver Driver => Stage.Driver;

    /// <summary>The lessons' reports as analytics received them, over every run on this save, in order.</summary>
    public List<(ProgressionEvent Step, bool Finish)> Reports =>
        [
            .. Get(() => Stage.Runtime.Services.Find<AnalyticsLog>()!.ReadAll())
                .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement)
                .Where(e => e.GetProperty("event").GetString() == "design")
                .Select(e => e.GetProperty("key").GetString()!.Split(':'))
                .Where(parts => parts is ["TUTORIAL", _, _])
                .Select(parts => (Enum.Parse<ProgressionEvent>(parts[2]), parts[1] == "FINISH"))
                .Where(report => !Outside.Contains(report.Item1)),
        ];

    /// <summary>Steps that the game reports by itself, outside the lessons.</summary>
    private static readonly ProgressionEvent[] Outside =
    [
        ProgressionEvent.FirstStart,
        ProgressionEvent.FirstLoading,
        ProgressionEvent.StoryPage1,
        ProgressionEvent.StoryPage2,
        ProgressionEvent.UnlockComedy,
        ProgressionEvent.UnlockBush,
    ];

    public void Do(Action action) => Stage.Do(action);

    public T Get<T>(Func<T> look) => Stage.Get(look);

    public void Wait(double seconds) => Driver.Wait(seconds);

    public void Tap(string target) => Driver.Tap(target);

    /// <summary>Does what the top hand on screen shows, as a player who follows the hands; its name, or null.</summary>
    public string? FollowHand()
    {
        var follower = new HandFollower(Driver, TextWriter.Null);
        follower.Follow(maxSteps: 1, idleSeconds: 0);
        return follower.Steps.Count == 0 ? null : follower.Steps[0];
    }

    /// <summary>Ends the run, by a quit or a kill, and starts the game again on the same save.</summary>
    public void Restart(bool kill = false)
    {
        if (kill)
            Driver.Kill();
        else
            Driver.Quit();
        Driver.Start();
        Driver.Wait(0.5);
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
