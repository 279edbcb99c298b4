using Cinevale.Engine;
using Cinevale.Engine.Audio;
using Cinevale.Menu;
using R3;

namespace Cinevale;

/// <summary>
/// Runs the whole start-up as a chain of named steps: the service objects, the developer's menu, the privacy
/// consent, then side by side the logo intro with the loading screen and the main scene's load, and the network
/// steps (version gate, server time, sign-ins, cloud download); then the save choice, push notifications, the
/// main scene's initializer, the data-wipe notice, the loading screen's close and the city. Every step is timed,
/// drives the loading bar and its info line, and shows the slow-connection notice when a flagged one lingers.
/// </summary>
public sealed class SplashScreenManager : ComponentSingleton<SplashScreenManager>
{
    public const string MainSceneName = "MainGame";

    public const string StoryKey = "player/story";

    private static readonly TimeSpan delayTime = TimeSpan.FromSeconds(StartupTimes.StepDelay);

    private readonly Dictionary<SplashStep, SplashStepTiming> stepTime = [];
    private IDisposable? subscription;
    private int progress;

    /// <summary>Turns on the developer's start-up menu and save comparison (a setting; off unless set).</summary>
    public bool isDebuggerOn { get; set; }

    public float slowConnectionTime { get; set; } = StartupTimes.SlowConnection;

    public Essentials? essentials { get; set; }

    /// <summary>The opening story, inactive until a new player reaches the end of the start-up.</summary>
    public Node? storyPanel { get; set; }

    public Node? audioController { get; set; }

    /// <summary>Real time at which the chain was built.</summary>
    public float time { get; private set; }

    public SceneLoadOperation? asyncOp { get; private set; }

    /// <summary>Number of steps in the chain; the progress counts reports against it.</summary>
    public int streamCtr { get; private set; }

    public Version buildVer { get; private set; } = new(1, 0);

    /// <summary>Reports received so far (the three empty starting steps included).</summary>
    public int Progress => progress;

    /// <summary>The steps that have started and not reported yet.</summary>
    public IReadOnlyDictionary<SplashStep, SplashStepTiming> RunningSteps => stepTime;

    /// <summary>True once the chain has completed; <see cref="Failure"/> says why when it stopped instead.</summary>
    public bool IsFinished { get; private set; }

    public Exception? Failure { get; private set; }

    private float Now => (float)Runtime.Time.RealtimeSinceStartup;

    private IStartupSave Save => StartupSaveSteps.For(Runtime);

    protected override void Start()
    {
        foreach (var node in new[] { audioController, Node, storyPanel })
            if (node is { Parent: null, Scene.IsPersistent: false })
                Runtime.Scenes.KeepAcrossScenes(node);
        BuildChain();
    }

    protected override void Update()
    {
        if (stepTime.Count == 0)
            return;
        var now = Now;
        foreach (var timing in stepTime.Values)
            if (timing.isIncludeInLoadingDesc && now - timing.start > slowConnectionTime)
                LoadingMenu.ShowSlowConnection();
    }

    protected override void OnDestroy()
    {
        StartupStatus.Of(Runtime).Running = false;
        subscription?.Dispose();
        base.OnDestroy();
    }

    private void BuildChain()
    {
        time = Now;
        buildVer = AppVersionText.Parse(AppSettings.Of(Runtime).AppVersion) ?? buildVer;
        GlobalGameEvent.OnStartGameDesign(Runtime.Clock.UtcNow.Second);
        var clock = EngineReactive.Of(Runtime).RealTime;
        streamCtr = 0;

        var firstPart = FromEmpty(
            Step(SplashStep.None),
            Step(SplashStep.LoadEssentials),
            Delay(Step(SplashStep.ShowDebugger)),
            Delay(Step(SplashStep.ShowPrivacyConsent))
        );
        var intro = FromEmpty(
            Step(SplashStep.None),
            Delay(Step(SplashStep.TamberloIntro)),
            Delay(Step(SplashStep.FadeInView)),
            Delay(Step(SplashStep.LoadMainGame))
        );
        var network = FromEmpty(
            Step(SplashStep.None).Delayed(TimeSpan.FromSeconds(StartupTimes.NetworkWait), clock),
            Delay(Step(SplashStep.CompareVersion)),
            Delay(Step(SplashStep.GetServerTime)),
            Delay(Step(SplashStep.LoginGameService)),
            Delay(Step(SplashStep.Authenticate)),
            Delay(Step(SplashStep.DownloadCloudSave))
        );
        var joined = firstPart.Then(network.Beside(intro)).Delayed(delayTime, clock);
        var whole = joined.Then(
            Sequence(
                Delay(Step(SplashStep.ResolveSaveData)),
                Delay(Step(SplashStep.InitPushNotif)),
                Step(SplashStep.RunInitialize),
                Step(SplashStep.ShowDataWipeNotif),
                Step(SplashStep.EndLoadingView),
                Step(SplashStep.GoToGame)
            )
        );

        progress = 0;
        StartupStatus.Of(Runtime).Running = true;
        subscription = whole.Subscribe(OnReport, OnChainEnded);

        Observable<SplashStep> Delay(Observable<SplashStep> step) => step.Delayed(delayTime, clock);
    }

    /// <summary>Steps appended one after another; each counts towards <see cref="streamCtr"/>.</summary>
    private Observable<SplashStep> Sequence(params Observable<SplashStep>[] steps)
    {
        streamCtr += steps.Length;
        return Observable.Concat(steps);
    }

    /// <summary>A sequence that begins with its empty starting step, which reports but is not counted.</summary>
    private Observable<SplashStep> FromEmpty(
        Observable<SplashStep> empty,
        params Observable<SplashStep>[] steps
    ) => empty.Then(Sequence(steps));

    private void OnReport(SplashStep step)
    {
        EndStepTime(step);
        progress++;
        var status = StartupStatus.Of(Runtime);
        status.Reports = progress;
        status.Steps = streamCtr;
        LoadingMenu.UpdateProgress(status.ProgressTarget);
    }

    private void OnChainEnded(Result result)
    {
        StartupStatus.Of(Runtime).Running = false;
        if (result.IsFailure)
        {
            Failure = result.Exception;
            StartupStatus.Of(Runtime).Failure = result.Exception;
            Runtime.Log.Error("Error : " + result.Exception.Message);
            return;
        }
        IsFinished = true;
        var elapsed = Now - time;
        var status = StartupStatus.Of(Runtime);
        status.Finished = true;
        status.Seconds = elapsed;
        GlobalGameEvent.OnFinishLoading(elapsed);
        Runtime.Log.Info(
            $"<color=magenta>Loading Time : {elapsed.ToString(System.Globalization.CultureInfo.InvariantCulture)}</color>"
        );
    }

    /// <summary>A step as a cold observable: its work begins when its turn comes.</summary>
    private Observable<SplashStep> Step(SplashStep step) =>
        Observable.Create<SplashStep, (SplashScreenManager Owner, SplashStep Step)>(
            (this, step),
            static (observer, state) =>
            {
                var (owner, step) = state;
                var reported = false;
                owner.StartStep(step, SplashSteps.IsFlagged(step));
                owner
                    .WorkOf(step)
                    .Invoke(
                        () =>
                        {
                            if (reported)
                                return;
                            reported = true;
                            observer.OnNext(step);
                            observer.OnCompleted();
                        },
                        error =>
                        {
                            if (reported)
                                return;
                            reported = true;
                            observer.OnCompleted(Result.Failure(error));
                        }
                    );
                return Disposable.Empty;
            }
        );

    public void StartStep(SplashStep step, bool isIncludeInLoadingDesc)
    {
        Runtime.Log.Info($"<color=cyan>Starting Step {step}</color>");
        if (step != SplashStep.None)
            stepTime[step] = new SplashStepTiming(Now, isIncludeInLoadingDesc);
        if (isIncludeInLoadingDesc)
            LoadingMenu.UpdateInfo(step.ToString());
    }

    public void EndStepTime(SplashStep step)
    {
        if (!stepTime.Remove(step, out var timing))
            return;
        timing.end = Now;
        var seconds = timing.Duration.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Runtime.Log.Info($"<color=magenta>Finish: {step} in {seconds} s</color>");
        GlobalGameEvent.OnFirstLoadingTrigger(step.ToString(), timing.Duration);
    }

    private SplashStepWork WorkOf(SplashStep step) =>
        step switch
        {
            SplashStep.None => (report, _) => MainThreadDispatcher.Of(Runtime).Post(report),
            SplashStep.LoadEssentials => LoadEssentials,
            SplashStep.ShowDebugger => (report, _) =>
            {
                if (isDebuggerOn)
                    DebuggerMenu.Show(report);
                else
                    report();
            },
            SplashStep.ShowPrivacyConsent => (report, _) =>
            {
                CrossPromoteManager.ShowPrivacyConsent(_ => report());
                // Nothing before this step plays a sound, and its answer waits out a pause (or the player) before
                // the logo's fanfare: the sound recipes are read here rather than before the first picture.
                Mixer.Of(Runtime).Library.LoadPending();
            },
            SplashStep.TamberloIntro => (report, _) => SplashMenu.Show(report),
            // From its fade from white until it is hidden the loading screen covers everything: the main scene loads
            // and sets itself up beneath it undrawn.
            SplashStep.FadeInView => (report, _) =>
                LoadingMenu.Show(() =>
                {
                    Runtime.Scenes.LoadedScenesCovered = true;
                    report();
                }),
            SplashStep.LoadMainGame => LoadMainGame,
            SplashStep.CompareVersion => CompareVersion,
            SplashStep.GetServerTime => (report, _) =>
                GameServiceManager
                    .Of(Runtime)
                    .GetServerTime(answer =>
                    {
                        SaveEntries.Save(
                            Runtime,
                            TimeManager.CurrentTimeKey,
                            ClockMath.Reference(answer, Runtime.Clock.UtcNow)
                        );
                        report();
                    }),
            SplashStep.LoginGameService => (report, _) => Cloud.SignInGameService(_ => report()),
            SplashStep.Authenticate => (report, _) =>
                Cloud.SignInServerUsingGameService(_ => report()),
            SplashStep.DownloadCloudSave => (report, _) => Save.DownloadCloudSave(report),
            SplashStep.ResolveSaveData => (report, _) =>
            {
                if (isDebuggerOn)
                    DebugCloudSaveComparisonMenu.Show(report);
                else
                {
                    Save.ResolveSaveData();
                    report();
                }
            },
            SplashStep.InitPushNotif => (report, _) =>
            {
                PushNotifManager.Init();
                report();
            },
            SplashStep.RunInitialize => (report, _) => InitializeManager.Instance.Init(report),
            SplashStep.ShowDataWipeNotif => (report, _) =>
            {
                if (Save.IsDataWipeNotificationAvailable)
                    DataWipeNotificationMenu.Show(report);
                else
                    report();
            },
            SplashStep.EndLoadingView => (report, _) =>
            {
                var status = StartupStatus.Of(Runtime);
                status.Closing = true;
                LoadingMenu.Hide(() =>
                {
                    status.Closing = false;
                    Runtime.Scenes.LoadedScenesCovered = false;
                    report();
                });
            },
            SplashStep.GoToGame => GoToGame,
            _ => (report, _) => report(),
        };

    // A game on a broken table would stall half-way or write a save built from missing rows; stopping here, before
    // the main scene and the save steps, leaves the player's save as it was.
    private void LoadEssentials(Action report, Action<Exception> fail)
    {
        essentials?.Initialize(null);
        if (Database.Instance.LoadFailure is { } broken)
        {
            TableErrorMenu.Show();
            fail(broken);
            return;
        }
        report();
    }

    private void LoadMainGame(Action report, Action<Exception> fail)
    {
        if (!Runtime.Scenes.Has(MainSceneName))
        {
            fail(new InvalidOperationException($"No scene named '{MainSceneName}'."));
            return;
        }
        var op = Runtime.Scenes.LoadAsync(MainSceneName);
        asyncOp = op;
        this.StartRoutine(WaitForLoad(op, report));
    }

    private static System.Collections.IEnumerator WaitForLoad(SceneLoadOperation op, Action report)
    {
        yield return Wait.Until(() => op.IsDone);
        report();
    }

    private void CompareVersion(Action report, Action<Exception> fail) =>
        GameServiceManager
            .Of(Runtime)
            .GetRemoteConfig(config =>
            {
                if (config?.AppVersion is not { } live)
                {
                    report();
                    return;
                }
                Runtime.Log.Info($"Server {live} vs Build {buildVer}");
                if (!AppVersionText.NeedsUpdate(buildVer, live))
                {
                    report();
                    return;
                }
                Runtime.Log.Info("Server's version is higher. Update prompted.");
                ForceUpdateMenu.Show();
                fail(new MissingFieldException("Needs update from user"));
            });

    private void GoToGame(Action report, Action<Exception> fail)
    {
        if (SaveEntries.Exists(Runtime, StoryKey) || storyPanel is null)
            Save.OpenGame();
        else
            storyPanel.SetActive(true);
        Node.Destroy();
        report();
    }
}
