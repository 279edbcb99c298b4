using System.Globalization;
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Hosting;
using Cinevale.Engine.Storage;

namespace Cinevale.Playtest;

/// <summary>
/// The real game with no window, on a hand-wound clock: each frame is a fixed step and moves the device clock by
/// as much, and every tap goes through the engine's own hit-testing, so a covered button cannot be pressed. A step
/// that does not do what it says throws <see cref="PlaytestFailure"/>; so does any error in the game's log.
/// </summary>
public sealed class PlaytestDriver : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    /// <summary>How long <see cref="Until"/> waits by default, and the longest start-up.</summary>
    public const double DefaultTimeoutSeconds = 10;

    /// <summary>Frames a freshly shown scene gets to settle (start calls, first layout) before it counts as idle.</summary>
    public const int SettleFrames = 3;

    public const string CurrentTimeKey = "player/currentTime";

    /// <summary>The longest a start-up may take: the network wait, the intro and the loading screen's fades.</summary>
    public const double StartupTimeoutSeconds = 30;

    /// <summary>The start-up's limit with a backend: a silent one alone holds it for its three time-outs.</summary>
    public const double BackendStartupTimeoutSeconds = 120;

    private double StartupLimit =>
        options.BackendFile is null ? StartupTimeoutSeconds : BackendStartupTimeoutSeconds;

    private static readonly Vector2 OffScreen = new(-10 * Canvas.Width, -10 * Canvas.Height);

    /// <summary>The button of the privacy question that the start verb presses.</summary>
    public const string ConsentAnswer = PrivacyConsentDialog.AcceptName;

    private readonly PlaytestOptions options;
    private readonly Log log = new();
    private ManualClock? clock;
    private InstanceLock? instanceLock;
    private int errorsSeen;
    private readonly Dictionary<string, int> expectedErrors = new(StringComparer.Ordinal);
    private readonly BackendRequests? requests;

    /// <summary>The longest a frame waits for the backend's requests under way: a request's own time limit.</summary>
    private static readonly TimeSpan RequestWait = Cinevale
        .Platform
        .Parse
        .ParseClientOptions
        .DefaultRequestTimeout;

    public PlaytestDriver(PlaytestOptions options)
    {
        this.options = options;
        if (options.BackendFile is not null && options.BackendAnswers)
            requests = new BackendRequests();
        Directory.CreateDirectory(options.DataFolder);
        log.AddSink(entry => Ledger?.Heard(entry));
    }

    /// <summary>The running game, or null while it is stopped.</summary>
    public CinevaleGame? Game { get; private set; }

    public bool IsRunning => Game is not null;

    /// <summary>The device's clock: set at first need, from the save's time when it has one.</summary>
    public ManualClock Clock => clock ??= new ManualClock(InitialTime());

    public Log Log => log;

    /// <summary>The money check of the running game, made at each start; every step fails on what it finds.</summary>
    public Ledger? Ledger { get; private set; }

    /// <summary>The ledgers' checks and balance moves over every start of this driver so far.</summary>
    public (int Checks, int Moves) LedgerTotals =>
        (ledgerChecks + (Ledger?.Checks ?? 0), ledgerMoves + (Ledger?.Moves ?? 0));

    private int ledgerChecks;
    private int ledgerMoves;

    /// <summary>The lessons' start and end reports of every start of the game on this save.</summary>
    public LessonReports Lessons { get; } = new();

    /// <summary>
    /// The game seconds of one frame: <see cref="FrameSeconds"/> through the start-up, which counts frames as much as
    /// seconds, then what the options say.
    /// </summary>
    public float StepSeconds { get; private set; } = FrameSeconds;

    // ---------------------------------------------------------------- life of the game

    /// <summary>The developer's start-up menu's button that goes on.</summary>
    public const string DebuggerNext = "UI/DEBUGGER_NEXT";

    /// <summary>Starts the game, accepts the privacy question, and runs it until the start-up has ended.</summary>
    public void Start()
    {
        Launch();
        var status = StartupStatus.Of(Game!.Runtime);
        var limit = Frames(StartupLimit);
        // A test scene has no start-up; a start-up menu that waits for an answer (the developer's menu, the update
        // notice, the data-wipe notice) and, with a backend, the question which account to use wait for the script.
        bool Up() =>
            status.Ended
            || options.Scene is not null
            || OnlineServices.IsAskingIn(Game!.Runtime)
            || WaitingMenu(Game!.Runtime) is not null;
        var real = System.Diagnostics.Stopwatch.StartNew();
        for (var frames = 0; !Up(); frames++)
        {
            if (frames > limit && OutOfRealTime(real, StartupLimit))
                throw new PlaytestFailure(
                    $"start: the start-up did not end in {StartupLimit} s; "
                        + ScreenReport.TappableLine(Game.Runtime)
                );
            if (Reachable(Game.Runtime, ConsentAnswer) is not null)
                Tap(ConsentAnswer);
            else
                Step();
        }
        // The pointer leaves the screen with the start-up, so nothing the next command meets starts hovered.
        Router("start").PointerMove(InputRouter.MousePointerId, OffScreen);
        for (var i = 0; i < SettleFrames; i++)
            Step();
        // As a player would, wait for the opening curtain to part before the first tap.
        var opening = Frames(OpeningTimeoutSeconds);
        for (var frames = 0; CurtainHangs(Game.Runtime); frames++)
        {
            if (frames > opening)
                throw new PlaytestFailure(
                    $"start: the opening curtain still hangs after {OpeningTimeoutSeconds} s"
                );
            Step();
        }
        StepSeconds = options.FrameSeconds;
    }

    /// <summary>
    /// Starts the game and runs only the first <paramref name="seconds"/> of its start-up, answering nothing, so that a
    /// script can look at a start-up screen on its way (the privacy question, the logo, the loading bar); the start-up
    /// goes on in the frames the script runs next.
    /// </summary>
    public void StartFor(double seconds)
    {
        Launch();
        for (int i = 0, n = Frames(seconds); i < n; i++)
            Step();
    }

    /// <summary>
    /// Runs a start-up begun by <see cref="StartFor"/> on, answering nothing, until the opening curtain hangs, then
    /// <paramref name="seconds"/> more, so that a script can look at the curtain closed or drawing apart.
    /// </summary>
    public void Curtain(double seconds)
    {
        var game = Running("curtain");
        var real = System.Diagnostics.Stopwatch.StartNew();
        for (int frames = 0, limit = Frames(StartupLimit); !CurtainHangs(game.Runtime); frames++)
        {
            if (frames > limit && OutOfRealTime(real, StartupLimit))
                throw new PlaytestFailure(
                    $"curtain: no opening curtain in {StartupLimit} s; "
                        + ScreenReport.TappableLine(game.Runtime)
                );
            Step();
        }
        Wait(seconds);
    }

    private void Launch()
    {
        if (IsRunning)
            throw new PlaytestFailure("start: the game is already running");
        var now = Clock;
        StepSeconds = FrameSeconds;
        startUpClock = null;
        instanceLock = InstanceLock.Take(options.DataFolder);
        var errorsBefore = log.ErrorCount;
        Game = CinevaleGame.Create(
            new GameOptions
            {
                DataFolder = options.DataFolder,
                ContentFolder = options.ContentFolder,
                Clock = now,
                Seed = options.Seed,
                Log = log,
                SaveInBackground = false,
                SaveFiles = options.SaveFiles,
                Backend = options.BackendFile is { } backend
                    ? Cinevale.Platform.Parse.ParseServerSettings.Load(backend)
                    : Cinevale.Platform.Parse.ParseServerSettings.None,
                BackendHandler = requests,
                Debug = options.Debug,
                TestScene = options.Scene,
            }
        );
        // A developer's test scene has no player record to keep a ledger of.
        Ledger = options.Scene is null ? Ledger.Keep(Game) : null;
        // What the game logs while it is made (a settings file it cannot read) counts like any later error.
        errorsSeen = errorsBefore;
        CheckLog("start");
        Lessons.Attach(Game.Runtime);
        if (!options.NewPlayer)
            SkipOpening(Game.Runtime);
    }

    private const float OpeningTimeoutSeconds = 5;

    /// <summary>
    /// The start-up menu on top when it waits for the player (every one but the splash and the loading screen),
    /// once a tap can reach one of its buttons; null otherwise.
    /// </summary>
    public static Cinevale.Menu.Menu? WaitingMenu(Runtime runtime)
    {
        if (
            SceneSingleton<Cinevale.Menu.MenuManager>.In(runtime)?.Top is not { } top
            || top is Cinevale.Menu.SplashMenu or Cinevale.Menu.LoadingMenu
        )
            return null;
        foreach (var node in runtime.Services.Get<InputRouter>().WhatCanBeTapped())
            for (var n = node; n is not null; n = n.Parent)
                if (n == top.Node)
                    return top;
        return null;
    }

    /// <summary>
    /// Lets the game log errors whose text holds <paramref name="fragment"/> (a declined sign-in, the update gate);
    /// any other error still fails the run.
    /// </summary>
    public void ExpectError(string fragment) => expectedErrors.TryAdd(fragment, 0);

    /// <summary>Whether a logged message is one of the expected errors.</summary>
    public bool Expects(string message) =>
        expectedErrors.Keys.Any(fragment => message.Contains(fragment, StringComparison.Ordinal));

    /// <summary>The expected errors the game has not logged yet, as an error or as a warning.</summary>
    public IEnumerable<string> ExpectedErrorsNotSeen =>
        expectedErrors
            .Where(e => e.Value == 0)
            .Select(e => e.Key)
            .Where(fragment =>
                !log.Recent.Any(entry =>
                    entry.Level == LogLevel.Warning
                    && Log.Plain(entry.Message).Contains(fragment, StringComparison.Ordinal)
                )
            );

    // A save prepared by a script holds values of its own, so the keys are added to whatever is there.
    private static void SkipOpening(Runtime runtime)
    {
        if (runtime.Services.Find<EntryStore>() is not { } store)
            return;
        // Past the opening means past the first movie's lines too: they would cover the city.
        foreach (var key in OpeningKeys.All.Concat(MakeMovieTutorialPresenter.PastLessonKeys))
            if (!store.Exists(key))
                store.Write(key, true);
    }

    private static bool CurtainHangs(Runtime runtime) => runtime.FindAll<OpeningView>().Any();

    /// <summary>Closes the game as the close box does: the pause steps run and the save is flushed.</summary>
    public void Quit()
    {
        var game = Running("quit");
        game.Quit();
        CheckLog("quit");
        Stop();
    }

    /// <summary>Drops the game the way a killed process ends: no pause steps, nothing flushed.</summary>
    public void Kill()
    {
        Running("kill");
        Stop();
    }

    /// <summary>The player leaves for <paramref name="seconds"/> (minimised): focus lost, time passes, focus back.</summary>
    public void Away(double seconds)
    {
        var game = Running("away");
        game.SetFocus(false);
        CheckLog("away");
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        game.SetFocus(true);
        Step();
    }

    /// <summary>Runs frames for <paramref name="seconds"/>; while the game is stopped only the device clock moves.</summary>
    public void Wait(double seconds)
    {
        if (!IsRunning)
        {
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            return;
        }
        for (int i = 0, n = Frames(seconds); i < n; i++)
            Step();
    }

    // ---------------------------------------------------------------- input

    public void Tap(string target)
    {
        var point = TapPointOf(target, "tap");
        Press(point, 0, point);
    }

    /// <summary>Taps a point given in design units from the top left.</summary>
    public void TapAt(float x, float y)
    {
        var point = DesignPoint.ToCanvas(x, y);
        Press(point, 0, point);
    }

    public void Hold(string target, double seconds)
    {
        var point = TapPointOf(target, "hold");
        Press(point, seconds, point);
    }

    /// <summary>Presses at one point, moves to another over <paramref name="seconds"/>, lets go (top-left design units).</summary>
    public void Drag(float x1, float y1, float x2, float y2, double seconds) =>
        Press(DesignPoint.ToCanvas(x1, y1), seconds, DesignPoint.ToCanvas(x2, y2));

    /// <summary>Turns the mouse wheel by <paramref name="lines"/> over a point (top-left design units).</summary>
    public void Wheel(float x, float y, float lines)
    {
        Router("wheel").Wheel(DesignPoint.ToCanvas(x, y), lines);
        Step();
    }

    /// <summary>Whether a text field has the keyboard focus, so typed keys land somewhere.</summary>
    public bool TextFocused => Router("type").Focused is not null;

    /// <summary>Types into the text field that has the keyboard focus; with none, the keys would fall on nothing.</summary>
    public void Type(string text)
    {
        var router = Router("type");
        if (router.Focused is null)
            throw new PlaytestFailure("type: no text field has the keyboard focus (tap one first)");
        router.TextInput(text);
        Step();
    }

    public void Key(string name)
    {
        if (!Enum.TryParse<Key>(name, ignoreCase: true, out var key) || key == Engine.Key.Unknown)
            throw new PlaytestFailure(
                $"key: no key '{name}' (known: {string.Join(", ", Enum.GetNames<Key>().Skip(1))})"
            );
        var router = Router("key");
        router.KeyDown(key);
        Step();
        router.KeyUp(key);
        Step();
    }

    /// <summary>Runs frames until the target is on screen and a tap would reach it.</summary>
    public void Until(string target, double timeoutSeconds = DefaultTimeoutSeconds)
    {
        var game = Running("until");
        var real = System.Diagnostics.Stopwatch.StartNew();
        for (
            int i = 0, n = Frames(timeoutSeconds);
            i <= n || !OutOfRealTime(real, timeoutSeconds);
            i++
        )
        {
            if (Reachable(game.Runtime, target) is not null)
                return;
            Step();
        }
        throw new PlaytestFailure(
            $"until: '{target}' did not become tappable in {timeoutSeconds.ToString(CultureInfo.InvariantCulture)} s; "
                + ScreenReport.TappableLine(game.Runtime)
        );
    }

    // ---------------------------------------------------------------- the save

    /// <summary>The save entry's text, or null when it is absent.</summary>
    public string? Get(string key) => WithSave(save => save.Read(key)?.Text);

    /// <summary>Writes an entry while the game is stopped, keeping the type the entry already had.</summary>
    public void Put(string key, string value)
    {
        Stopped("put");
        WithSave(save =>
        {
            save.Write(key, SaveValues.Typed(value, save.Read(key)?.Kind));
            save.Flush();
            return 0;
        });
    }

    public void Delete(string key)
    {
        Stopped("delete");
        WithSave(save =>
        {
            save.Delete(key);
            save.Flush();
            return 0;
        });
    }

    // ---------------------------------------------------------------- looking

    public string Screen() => ScreenReport.Describe(Running("screen").Runtime);

    /// <summary>Writes a PNG of the screen at the given pixel size.</summary>
    public void Shot(
        string path,
        int width = Snapshots.DefaultWidth,
        int height = Snapshots.DefaultHeight
    )
    {
        var game = Running("shot");
        Snapshots.WritePng(game.Runtime, path, width, height);
    }

    // ---------------------------------------------------------------- frames

    /// <summary>One fixed step of the game and of the device clock; fails on any new error in the log.</summary>
    public void Step() => Step(StepSeconds);

    /// <summary>One step of <paramref name="seconds"/>: long steps make a fast clock for long waits.</summary>
    public void Step(float seconds)
    {
        var game = Running("frame");
        AwaitRequests();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        game.Frame(seconds);
        StepBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        KeepTheStartUpToTheWallClock(game, seconds);
        CheckLog("frame");
        CheckLedger("frame");
        Stepped?.Invoke();
    }

    /// <summary>
    /// With a backend that answers, the frame waits (on the wall clock, up to a request's own limit) until no request
    /// is under way: on a machine whose thread pool is busy, a refusal can take many seconds to come back, and the
    /// frames would meanwhile run the calls' time limits out.
    /// </summary>
    private void AwaitRequests()
    {
        if (requests is null || !requests.AnyUnderWay)
            return;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (requests.AnyUnderWay && waited.Elapsed < RequestWait)
            Thread.Sleep(1);
    }

    private void CheckLedger(string verb)
    {
        if (Ledger?.Problems() is { Count: > 0 } problems)
            throw new PlaytestFailure(
                $"{verb}: the ledger does not add up: {string.Join("; ", problems)}"
            );
    }

    /// <summary>
    /// Bytes the game's last step allocated on this thread; the driver's own checks after it (the log, the ledger
    /// with its re-reads of the save's files) are left out.
    /// </summary>
    public long StepBytes { get; private set; }

    /// <summary>Heard after every frame the game ran, for tools that watch a run as it goes.</summary>
    public event Action? Stepped;

    /// <summary>Like <see cref="Wait(double)"/> in steps of <paramref name="frameSeconds"/> each.</summary>
    public void Wait(double seconds, float frameSeconds)
    {
        if (!IsRunning)
        {
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            return;
        }
        for (int i = 0, n = Math.Max(1, (int)Math.Round(seconds / frameSeconds)); i < n; i++)
            Step(frameSeconds);
    }

    public static int FramesFor(double seconds) =>
        Math.Max(1, (int)Math.Round(seconds / FrameSeconds));

    /// <summary>Frames of this driver's step that make up <paramref name="seconds"/>.</summary>
    /// <summary>
    /// Whether a wait has also run its limit on the wall clock: the network's own time-outs run there, so on a busy
    /// machine a backend's answer may take longer than the game seconds the frames go through.
    /// </summary>
    /// <summary>
    /// With a backend, the start-up's frames keep to the wall clock, those a script runs after an answer too (the
    /// account question's): its calls' time limits count the game's seconds, and a server answers in real ones, so
    /// frames run faster than real time would give up on a busy server.
    /// </summary>
    private void KeepTheStartUpToTheWallClock(CinevaleGame game, float seconds)
    {
        if (
            options.BackendFile is null
            || options.Scene is not null
            || StartupStatus.Of(game.Runtime).Ended
        )
        {
            startUpClock = null;
            return;
        }
        if (startUpClock is null)
        {
            startUpClock = System.Diagnostics.Stopwatch.StartNew();
            startUpSeconds = 0;
        }
        startUpSeconds += seconds;
        var ahead = startUpSeconds - startUpClock.Elapsed.TotalSeconds;
        if (ahead > 0)
            Thread.Sleep(TimeSpan.FromSeconds(ahead));
    }

    private System.Diagnostics.Stopwatch? startUpClock;
    private double startUpSeconds;

    private bool OutOfRealTime(System.Diagnostics.Stopwatch real, double seconds) =>
        options.BackendFile is null || real.Elapsed.TotalSeconds >= seconds;

    public int Frames(double seconds) => Math.Max(1, (int)Math.Round(seconds / StepSeconds));

    public void Dispose()
    {
        Stop();
        requests?.Dispose();
    }

    /// <summary>The canvas point a tap on the target would press.</summary>
    public Vector2 PointOf(string target) => TapPointOf(target, "point");

    /// <summary>Whether a tap would reach the target now.</summary>
    public bool CanTap(string target) => Reachable(Running("until").Runtime, target) is not null;

    /// <summary>
    /// A quick tap: pressed and let go within one step of <paramref name="frameSeconds"/>, as a fast clock sees a
    /// finger that taps several times a second.
    /// </summary>
    public void QuickTapAt(Vector2 at, float frameSeconds)
    {
        var router = Router("tap");
        router.PointerDown(InputRouter.MousePointerId, at);
        router.PointerUp(InputRouter.MousePointerId, at);
        Step(frameSeconds);
    }

    /// <summary>Presses at a canvas point, moves to another over <paramref name="seconds"/> (none: a tap), lets go.</summary>
    public void PressAt(Vector2 down, double seconds, Vector2 up) => Press(down, seconds, up);

    private void Press(Vector2 down, double seconds, Vector2 up)
    {
        var router = Router("tap");
        router.PointerDown(InputRouter.MousePointerId, down);
        Step();
        var frames = seconds > 0 ? Frames(seconds) : 0;
        for (var i = 1; i <= frames; i++)
        {
            router.PointerMove(
                InputRouter.MousePointerId,
                Vector2.Lerp(down, up, (float)i / frames)
            );
            Step();
        }
        router.PointerUp(InputRouter.MousePointerId, up);
        Step();
    }

    private Vector2 TapPointOf(string target, string verb)
    {
        var runtime = Running(verb).Runtime;
        if (Reachable(runtime, target) is { } node)
            return InputRouter.TapPoint(node);
        throw new PlaytestFailure($"{verb}: {WhyNotTappable(runtime, target)}");
    }

    /// <summary>The first node called <paramref name="target"/> that a tap at its centre would reach.</summary>
    private static Node? Reachable(Runtime runtime, string target)
    {
        var router = runtime.Services.Get<InputRouter>();
        foreach (var node in Targets.Find(runtime, target))
            if (
                Targets.Receiver(node) is { } receiver
                && router.HitTest(InputRouter.TapPoint(node)) is { } hit
            )
                if (Targets.Receiver(hit) == receiver)
                    return node;
        return null;
    }

    private static string WhyNotTappable(Runtime runtime, string target)
    {
        var router = runtime.Services.Get<InputRouter>();
        var found = Targets.Find(runtime, target);
        if (found.Count == 0)
            return Targets.FindHidden(runtime, target) is { } hidden
                ? $"'{target}' is hidden ({hidden.Path} is not active)"
                : $"nothing called '{target}' is on screen; {ScreenReport.TappableLine(runtime)}";
        var node = found[0];
        if (Targets.Receiver(node) is null)
            return $"'{target}' ({node.Path}) takes no taps";
        var hit = router.HitTest(InputRouter.TapPoint(node));
        return hit is null
            ? $"'{target}' ({node.Path}) cannot be hit: nothing there catches the pointer"
            : $"'{target}' ({node.Path}) is covered by {Targets.Describe(hit)} ({hit.Path})";
    }

    private T WithSave<T>(Func<EntryStore, T> use)
    {
        if (Game is { } game)
            return use(game.Save);
        using var save = new EntryStore(
            CinevaleGame.SaveFolder(options.DataFolder),
            log,
            applyInBackground: false
        );
        return use(save);
    }

    private DateTime InitialTime()
    {
        var saved = WithSave(save => save.Read(CurrentTimeKey)?.Text);
        if (
            saved is not null
            && DateTime.TryParse(
                saved,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
                out var time
            )
        )
            return time;
        return options.StartTime ?? DateTime.UtcNow;
    }

    private CinevaleGame Running(string verb) =>
        Game ?? throw new PlaytestFailure($"{verb}: the game is not running (use 'start' first)");

    private void Stopped(string verb)
    {
        if (IsRunning)
            throw new PlaytestFailure(
                $"{verb}: the save can only be changed while the game is stopped"
            );
    }

    private InputRouter Router(string verb) => Running(verb).Runtime.Services.Get<InputRouter>();

    private void CheckLog(string verb)
    {
        if (log.ErrorCount == errorsSeen)
            return;
        var errors = log
            .Recent.Where(e => e.Level == LogLevel.Error)
            .TakeLast(log.ErrorCount - errorsSeen)
            .Where(e => !Expected(Log.Plain(e.Message)))
            .ToList();
        errorsSeen = log.ErrorCount;
        if (errors.Count == 0)
            return;
        throw new PlaytestFailure(
            $"{verb}: the game logged an error: {string.Join(" | ", errors.Select(e => Log.Plain(e.Message)))}"
        );
    }

    private bool Expected(string message)
    {
        foreach (var fragment in expectedErrors.Keys)
            if (message.Contains(fragment, StringComparison.Ordinal))
            {
                expectedErrors[fragment]++;
                return true;
            }
        return false;
    }

    private void Stop()
    {
        Game = null;
        ledgerChecks += Ledger?.Checks ?? 0;
        ledgerMoves += Ledger?.Moves ?? 0;
        Ledger = null;
        instanceLock?.Dispose();
        instanceLock = null;
    }
}
