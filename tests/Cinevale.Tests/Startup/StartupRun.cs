using Cinevale.Engine;
using Cinevale.Engine.Preferences;

namespace Cinevale.Tests.Startup;

/// <summary>
/// The real game started in a throwaway data folder on a hand-wound clock, with the privacy question already
/// answered and the save steps noted in <see cref="Journal"/>. Each step's start is kept with its real time.
/// </summary>
internal sealed class StartupRun : IDisposable
{
    public const float Frame = 1f / 60;

    private readonly string folder = Directory.CreateTempSubdirectory("cinevale-run-").FullName;
    private readonly IDisposable scope;

    public StartupRun(
        string? appVersion = null,
        bool debugger = false,
        bool consentAnswered = true,
        Action<Runtime>? beforeFirstFrame = null,
        bool newPlayer = false
    )
    {
        Clock = new ManualClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        Game = CinevaleGame.Create(
            new GameOptions
            {
                DataFolder = folder,
                Clock = Clock,
                Seed = 1,
                SaveInBackground = false,
            }
        );
        Game.Runtime.Log.AddSink(entry =>
        {
            const string prefix = "<color=cyan>Starting Step ";
            if (entry.Message.StartsWith(prefix, StringComparison.Ordinal))
                Starts.Add(
                    (Enum.Parse<SplashStep>(entry.Message[prefix.Length..^"</color>".Length]), Now)
                );
        });
        Save = new RecordingSave(Journal);
        if (appVersion is not null)
            Runtime.Services.Set(AppSettings.Of(Runtime) with { AppVersion = appVersion });
        // Entered for the whole test, so the menus' and services' static look-ups see this game.
        scope = Runtime.Enter();
        if (consentAnswered)
            DevicePreferences.Of(Runtime).SetInt(CrossPromoteManager.ConsentKey, 1);
        Runtime.Find<SplashScreenManager>()!.isDebuggerOn = debugger;
        // Past the opening unless asked, so the start-up ends on the city.
        if (!newPlayer)
            foreach (var key in OpeningKeys.All)
                Runtime.Services.Find<Engine.Storage.EntryStore>()!.Write(key, true);
        beforeFirstFrame?.Invoke(Runtime);
        // The save store registers its own steps as the essentials make it; the recording replaces them after.
        RunUntil(() => Runtime.Find<Essentials>() is { IsInitialized: true });
        Runtime.Services.Set<IStartupSave>(Save);
    }

    public CinevaleGame Game { get; }
    public Runtime Runtime => Game.Runtime;
    public ManualClock Clock { get; }
    public List<string> Journal { get; } = [];
    public RecordingSave Save { get; }
    public List<(SplashStep Step, double At)> Starts { get; } = [];
    public StartupStatus Status => StartupStatus.Of(Runtime);
    public double Now => Runtime.Time.RealtimeSinceStartup;

    public GameServiceManager Services => GameServiceManager.Of(Runtime);

    public void Step()
    {
        Clock.Advance(TimeSpan.FromSeconds(Frame));
        Game.Frame(Frame);
    }

    public void Run(double seconds)
    {
        for (var i = (int)Math.Round(seconds / Frame); i > 0; i--)
            Step();
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, double limitSeconds = 30)
    {
        for (var i = (int)(limitSeconds / Frame); i > 0; i--)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    public double StartOf(SplashStep step) => Starts.First(s => s.Step == step).At;

    public IEnumerable<string> Errors =>
        Runtime.Log.Recent.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public void Dispose()
    {
        Game.Quit();
        scope.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
    }
}
