using Cinevale.Engine;
using Cinevale.Engine.Preferences;
using Cinevale.Platform.Parse;
using Cinevale.Playtest;
using Cinevale.Ui;

namespace Cinevale.Tests.Services;

/// <summary>
/// The real game on one install's data folder, against a backend, on a hand-wound clock. Frames leave the backend's
/// answers a moment to arrive, so a run waits for the network as a player would: while a request is under way or a
/// timed sign-in waits (their time limits count the game's seconds) a frame lasts at least its own length of real
/// time, so that a server slowed by a busy machine is not given up on. A backend that never answers is waited for in
/// game time alone (<c>answers: false</c>), so its time limits pass at the frames' own pace.
/// </summary>
internal sealed class OnlineRun : IDisposable
{
    public const float Frame = 1f / 30;

    private readonly IDisposable scope;
    private readonly bool answers;
    private readonly BackendRequests requests = new();

    public OnlineRun(
        string folder,
        ParseServerSettings backend,
        DateTime? start = null,
        string? testScene = null,
        bool answers = true
    )
    {
        Folder = folder;
        this.answers = answers;
        Clock = new ManualClock(start ?? new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        Game = CinevaleGame.Create(
            new GameOptions
            {
                DataFolder = folder,
                Clock = Clock,
                Seed = 1,
                SaveInBackground = false,
                Backend = backend,
                BackendHandler = requests,
                TestScene = testScene,
            }
        );
        scope = Runtime.Enter();
        DevicePreferences.Of(Runtime).SetInt(CrossPromoteManager.ConsentKey, 1);
    }

    public string Folder { get; }
    public CinevaleGame Game { get; }
    public Runtime Runtime => Game.Runtime;
    public ManualClock Clock { get; }
    public bool StartupEnded => StartupStatus.Of(Runtime).Ended;
    public OnlineServices Services => OnlineServices.Of(Runtime)!;

    /// <summary>The sign-in question on screen, or null.</summary>
    public SignInDialogView? Dialog => Runtime.Services.Find<GameServiceSignInDialog>()?.View;

    public void Step()
    {
        var calling =
            answers
            && (requests.AnyUnderWay || Runtime.Find<CloudInstance>() is { IsCalling: true });
        var began = System.Diagnostics.Stopwatch.GetTimestamp();
        Clock.Advance(TimeSpan.FromSeconds(Frame));
        Game.Frame(Frame);
        FramePace.Rest(began, Frame, calling, 0.001);
    }

    /// <summary>
    /// Game seconds a start-up may take: a silent backend alone holds it for its three time-outs (about 50 s), and
    /// the set-up of the city comes on top.
    /// </summary>
    public const double StartupLimitSeconds = 120;

    /// <summary>
    /// Steps until the condition holds, for at most <paramref name="limitSeconds"/> of game time and, because the
    /// network's own time-outs run on the wall clock, at least as long of real time on a busy machine.
    /// </summary>
    public bool RunUntil(Func<bool> condition, double limitSeconds = 60)
    {
        var real = System.Diagnostics.Stopwatch.StartNew();
        for (
            var i = (int)(limitSeconds / Frame);
            i > 0 || real.Elapsed.TotalSeconds < limitSeconds;
            i--
        )
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>Presses the button of that name in the sign-in question.</summary>
    public void Press(string name)
    {
        var button = Dialog
            ?.GetComponentsInChildren<ThemedButton>()
            .FirstOrDefault(b => b.Node.Name == name);
        Assert.NotNull(button);
        button.Click();
    }

    /// <summary>The text field of that name in the scene.</summary>
    public TextField Field(string name) =>
        Runtime.FindAll<TextField>(includeInactive: true).First(f => f.Node.Name == name);

    /// <summary>Presses the button of that name anywhere in the scene.</summary>
    public void PressInScene(string name) =>
        Runtime.FindAll<ThemedButton>().First(b => b.Node.Name == name).Click();

    /// <summary>Runs the start-up, answering the sign-in question with <paramref name="answer"/>.</summary>
    public void Start(Action<OnlineRun> answer)
    {
        // A backend that never answers costs the version gate and the server time their whole time limits first.
        Assert.True(
            RunUntil(() => Dialog is not null || StartupEnded, StartupLimitSeconds),
            "the start-up neither asked nor ended: "
                + string.Join(" | ", Runtime.Log.Recent.TakeLast(4).Select(e => e.Message))
        );
        if (Dialog is not null)
            answer(this);
        Assert.True(RunUntil(() => StartupEnded), "the start-up did not end");
        Assert.Null(StartupStatus.Of(Runtime).Failure);
    }

    /// <summary>
    /// Real seconds a close may wait for its upload: longer than a request's own time limit, so that a slow server
    /// on a busy machine is not taken for work left behind.
    /// </summary>
    public const double DrainLimitSeconds = 60;

    /// <summary>Closes as the window does: the pause saves and uploads, and the close waits for the upload.</summary>
    public void Close()
    {
        Game.SetFocus(false);
        Assert.Equal(0, Game.DrainPendingWork(TimeSpan.FromSeconds(DrainLimitSeconds)));
    }

    public void Dispose()
    {
        // Requests still under way would write into the folder while it is being removed.
        Game.DrainPendingWork(TimeSpan.FromSeconds(5));
        Game.Quit();
        scope.Dispose();
        requests.Dispose();
    }
}
