using Cinevale.Engine;
using Cinevale.Engine.Audio;
using Cinevale.Engine.Localisation;
using Cinevale.Engine.Preferences;
using Cinevale.Engine.Storage;
using Cinevale.Menu;
using Cinevale.Scenes;
using Cinevale.Scenes.Title;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// The game as a host sees it: it owns the running engine, and the host only feeds it frames, focus changes and the
/// close. Both the desktop window and the playtest driver start the game through <see cref="Create"/>.
/// </summary>
public sealed class CinevaleGame
{
    public const string Title = "Cinevale";

    /// <summary>The line the log shows once the pause steps have run and the save is on disk; the window test looks for it.</summary>
    public const string PausedLine = "Paused: progress kept";

    /// <summary>The line the log shows instead when the disk refused the pause's save.</summary>
    public const string PausedUnsavedLine = "Paused: the last moments could not be saved";

    /// <summary>Seconds of play between two copies of the save kept beside it.</summary>
    public const float GenerationSeconds = 3600;

    /// <summary>How long a close waits for work still under way (an upload) before it lets go.</summary>
    public static readonly TimeSpan PendingWorkLimit = TimeSpan.FromSeconds(3);

    private readonly List<Action> pauseSteps = [];
    private readonly List<Task> pendingWork = [];

    /// <summary>The save's folder inside the data folder, named by the save's format version.</summary>
    public static string SaveFolderName => PersistenceManager.VersionString;

    /// <summary>The pictures' folder inside the content folder.</summary>
    public const string ArtFolderName = "art";

    private CinevaleGame(GameOptions options, Runtime runtime, EntryStore save)
    {
        Options = options;
        Runtime = runtime;
        Save = save;
    }

    public GameOptions Options { get; }

    public Runtime Runtime { get; }

    /// <summary>The player's save entries; this frame's changes are committed at its end.</summary>
    public EntryStore Save { get; }

    public static string SaveFolder(string dataFolder) => Path.Combine(dataFolder, SaveFolderName);

    /// <summary>True after <see cref="Quit"/>: no frame may run any more.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Raised when the game itself asks to close (the leave popup); the host then calls <see cref="Quit"/>.</summary>
    public event Action? QuitRequested
    {
        add => Runtime.QuitRequested += value;
        remove => Runtime.QuitRequested -= value;
    }

    public static CinevaleGame Create(GameOptions options)
    {
        var runtime = new Runtime(
            new RuntimeOptions
            {
                Clock = options.Clock,
                Seed = options.Seed,
                Log = options.Log,
            }
        );
        var save = new EntryStore(
            SaveFolder(options.DataFolder),
            runtime.Log,
            options.SaveFiles,
            applyInBackground: options.SaveInBackground,
            clock: options.Clock
        );
        // What did not read comes back from the copies of the save kept before; then a copy of the save as it opened
        // is kept, another every hour of play and one at the close.
        save.RecoverDamagedEntries();
        save.KeepGeneration();
        runtime.Services.Set(save);
        LoadContent(runtime, options.ContentFolder);
        runtime.Services.Set(
            AppSettings.Read(
                Path.Combine(options.ContentFolder, "settings", AppSettings.FileName),
                runtime.Log
            )
        );
        if (options.Debug)
            runtime.Services.Set(AppSettings.Of(runtime) with { IsDebuggerOn = true });
        runtime.Services.Set(new GameFolders(options.DataFolder, options.ContentFolder));
        runtime.Services.Set(new AnalyticsLog(options.DataFolder, runtime.Log, runtime.Clock));
        var game = new CinevaleGame(options, runtime, save);
        var sinceCopy = 0f;
        runtime.OnFrame(
            FramePhase.EndOfFrame,
            () =>
            {
                save.Commit();
                sinceCopy += runtime.Time.UnscaledDeltaTime;
                if (sinceCopy < GenerationSeconds)
                    return;
                sinceCopy = 0;
                save.KeepGeneration();
            }
        );
        using (runtime.Enter())
        {
            DevicePreferences.Of(runtime).Open(options.DataFolder, runtime.Log);
            OnlineServices.Install(runtime, options).WorkStarted += game.TrackPendingWork;
            StartupMenuTemplates.Register(runtime);
            runtime.Scenes.Register(SplashScreenScene.SceneName, SplashScreenScene.Build);
            runtime.Scenes.Register(MainGameScene.SceneName, MainGameScene.Build);
            Scenes.Tests.TestScenes.Register(runtime);
            runtime.Scenes.Load(FirstScene(options));
        }
        return game;
    }

    /// <summary>The start-up, or the developer's test scene the options name.</summary>
    private static string FirstScene(GameOptions options)
    {
        if (options.TestScene is not { } test)
            return SplashScreenScene.SceneName;
        if (!Scenes.Tests.TestScenes.Has(test))
            throw new ArgumentException(
                $"No test scene is named '{test}': {string.Join(", ", Scenes.Tests.TestScenes.All.Select(s => s.Name))}."
            );
        return test;
    }

    /// <summary>The sky of the scene on show, top and bottom colour, for hosts to carry beside the canvas.</summary>
    public (SKColor Top, SKColor Bottom) Backdrop
    {
        get
        {
            var sky = SkyGradient.Showing(Runtime);
            return sky is null ? (Palette.Night, Palette.Ink) : (sky.Top, sky.Bottom);
        }
    }

    /// <summary>Work that must run whenever the player may be leaving: saving above all.</summary>
    public void OnPause(Action step) => pauseSteps.Add(step);

    /// <summary>The game has work that waits on frames, not on time: the host runs frames as fast as they come.</summary>
    public bool WantsUnpacedFrames => StartupStatus.Of(Runtime).Initializing;

    /// <summary>
    /// True while the start-up's chain runs one of its pauses or closes the loading screen: a pause ends on a frame,
    /// so frames come quickly. A question waiting for the player keeps the ordinary pace.
    /// </summary>
    public bool WantsQuickFrames =>
        StartupStatus.Of(Runtime) is { Running: true } status
        && (status.Closing || EngineReactive.Of(Runtime).RealTime.HasArmedTimers);

    public void Frame(float seconds)
    {
        if (HasQuit)
            throw new InvalidOperationException("The game has quit; no frame may run.");
        Runtime.Frame(seconds);
    }

    /// <summary>Losing focus runs the pause steps once; the host runs no frame until focus returns.</summary>
    public void SetFocus(bool focused)
    {
        if (HasQuit || Runtime.HasFocus == focused)
            return;
        Runtime.SetFocus(focused);
        if (!focused)
            RunPauseSteps();
    }

    /// <summary>
    /// True when the close could not bring the save to disk: the moments since the last good commit are lost, and
    /// the host must say so.
    /// </summary>
    public bool LostAtClose { get; private set; }

    /// <summary>True from the start of <see cref="Quit"/>.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Closes the game as the close box does: pause steps first, then the quit callbacks.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        IsQuitting = true;
        SetFocus(false);
        Runtime.Shutdown();
        LostAtClose = !Save.Flush();
        // The save as the player leaves it: what the next start finds damaged comes back from here.
        if (!LostAtClose)
            Save.KeepGeneration();
        Save.Dispose();
        HasQuit = true;
    }

    /// <summary>Points the engine's pictures, texts and sounds at the content folder.</summary>
    private static void LoadContent(Runtime runtime, string contentFolder)
    {
        Pictures.Of(runtime).Root = Path.Combine(contentFolder, ArtFolderName);
        var text = Path.Combine(contentFolder, "text");
        if (Directory.Exists(text))
            TextTable.Of(runtime).LoadFolder(text, runtime.Log);
        var sounds = Path.Combine(contentFolder, "sounds");
        // The recipes are read once the start-up is under way (see SplashScreenManager), or at the first sound.
        if (Directory.Exists(sounds))
            Mixer.Of(runtime).Library.LoadFolderOnFirstUse(sounds, runtime.Log);
    }

    /// <summary>Work that a close should let finish, such as an upload of the save.</summary>
    public void TrackPendingWork(Task work)
    {
        lock (pendingWork)
            pendingWork.Add(work);
    }

    /// <summary>Waits up to <paramref name="limit"/> for tracked work; returns how many pieces are still running.</summary>
    public int DrainPendingWork(TimeSpan limit)
    {
        Task[] work;
        lock (pendingWork)
            work = [.. pendingWork.Where(t => !t.IsCompleted)];
        if (work.Length == 0)
            return 0;
        try
        {
            // The close is the one moment the host may block: nothing else runs any more.
            Task.WaitAll(work, limit);
        }
        catch (AggregateException ex)
        {
            Runtime.Log.Warning($"Work at the close failed: {ex.InnerException?.Message}");
        }
        return work.Count(t => !t.IsCompleted);
    }

    private void RunPauseSteps()
    {
        using var _ = Runtime.Enter();
        foreach (var step in pauseSteps)
            Runtime.Guard(null, step);
        // Last, so that what the steps wrote is on disk before the player can be gone.
        if (Save.Flush())
            Runtime.Log.Info(PausedLine);
        else
            Runtime.Log.Warning(
                $"{PausedUnsavedLine} ({Save.Fault?.Exception.Message}); they stay in memory while the game runs"
            );
    }
}
