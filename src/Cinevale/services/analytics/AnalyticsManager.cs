using Cinevale.Engine;
using Cinevale.Engine.Preferences;

namespace Cinevale;

/// <summary>
/// Listens to the event hub and keeps what analytics needs in the device's <see cref="AnalyticsLog"/>. It must exist
/// from the first frame of the start-up, or it misses the start-game event.
/// </summary>
public sealed class AnalyticsManager : Component
{
    /// <summary>Each timed start-up step is reported once per device, under this prefix.</summary>
    public const string FirstLoadingPrefix = "TUTORIAL:";

    private AnalyticsLog? sink;

    public static AnalyticsManager? Instance => SceneSingleton<AnalyticsManager>.Instance;

    protected override void Awake()
    {
        sink = Runtime.Services.Find<AnalyticsLog>();
        GlobalGameEvent.onStartGameDesignE += OnStartGame;
        GlobalGameEvent.onFinishLoadingE += OnFinishLoading;
        GlobalGameEvent.onFirstLoadingTriggerE += OnFirstLoading;
        GlobalGameEvent.onSetConnectionDimensionE += OnConnection;
        GlobalGameEvent.onSendDesignTutorialE += OnTutorial;
        GlobalGameEvent.onProgressionTrigger += OnProgression;
        GlobalGameEvent.onUpdateDirectorLevelE += OnDirectorLevel;
        GlobalGameEvent.onProminenceE += OnProminence;
    }

    protected override void OnDestroy()
    {
        GlobalGameEvent.onStartGameDesignE -= OnStartGame;
        GlobalGameEvent.onFinishLoadingE -= OnFinishLoading;
        GlobalGameEvent.onFirstLoadingTriggerE -= OnFirstLoading;
        GlobalGameEvent.onSetConnectionDimensionE -= OnConnection;
        GlobalGameEvent.onSendDesignTutorialE -= OnTutorial;
        GlobalGameEvent.onProgressionTrigger -= OnProgression;
        GlobalGameEvent.onUpdateDirectorLevelE -= OnDirectorLevel;
        GlobalGameEvent.onProminenceE -= OnProminence;
    }

    private void OnStartGame(long second) => sink?.Append("start_game", ("second", second));

    private void OnFinishLoading(float seconds) =>
        sink?.Append("finish_loading", ("seconds", seconds));

    private void OnFirstLoading(string step, float seconds)
    {
        var name = FirstLoadingPrefix + step;
        var prefs = DevicePreferences.Of(Runtime);
        if (prefs.HasKey("analytics/" + name))
            return;
        prefs.SetInt("analytics/" + name, 1);
        sink?.Append("design", ("name", name), ("seconds", seconds));
    }

    private void OnConnection(CustomConnection connection) =>
        sink?.Append("connection", ("dimension", connection.ToString()));

    private void OnTutorial(ProgressionEvent id, bool finish) =>
        sink?.Append("tutorial", ("id", id.ToString()), ("finish", finish));

    private void OnProgression(ProgressionEvent id) =>
        sink?.Append("progression", ("id", id.ToString()));

    private void OnDirectorLevel(int level) => sink?.Append("director_level", ("level", level));

    private void OnProminence(int level) => sink?.Append("prominence", ("level", level));
}
