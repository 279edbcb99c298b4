using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The game's clock: a reference moment (the server's time when it answered, else the device's, both in universal
/// time) plus the device-clock seconds since it was taken. It raises the one-second tick that drives every timer,
/// relays pause and resume, saves the finish moments of paused timers and keeps the total play time.
/// </summary>
/// <remarks>
/// The ticks follow the engine's scaled frame time, which clamps a long frame and stops at a time scale of 0; the
/// game time does not, because it is stored as the last login and compared with the device clock at the next
/// start: a game time lagging the device would make that lag look like an absence and pay it again.
/// </remarks>
public sealed class TimeManager : ComponentSingleton<TimeManager>
{
    public delegate void TimeTickDelegate(float seconds);

    public delegate void TimeManage();

    public const string CurrentTimeKey = "player/currentTime";

    public const string PlayTimeKey = "player/playTime";

    private float timer;
    private float refreshTimer;

    // Engine game time at the last play-time save: each save adds only what was played since.
    private double playTimeMark;

    // The device's moment when the reference was taken; null until the clock starts.
    private DateTime? referenceTakenAt;

    /// <summary>Device-clock seconds since the reference moment was taken; 0 before the clock starts.</summary>
    public float secondsInGame => (float)ElapsedSinceReference().TotalSeconds;

    /// <summary>The reference moment, in universal time.</summary>
    public DateTime CurrTime { get; private set; }

    public bool startTickTock { get; private set; }

    private static TimeEvents Events => Runtime.Current.Services.Get<TimeEvents>();

    public static event TimeTickDelegate onTickE
    {
        add => Events.Tick.Add(value);
        remove => Events.Tick.Remove(value);
    }

    public static event TimeManage PauseEvent
    {
        add => Events.Pause.Add(value);
        remove => Events.Pause.Remove(value);
    }

    public static event TimeManage unPauseEvent
    {
        add => Events.UnPause.Add(value);
        remove => Events.UnPause.Remove(value);
    }

    public static void OnTick(float deltaTime) => Events.Tick.Handlers?.Invoke(deltaTime);

    public static void Pause() => Events.Pause.Handlers?.Invoke();

    public static void unPause() => Events.UnPause.Handlers?.Invoke();

    protected override void Start()
    {
        referenceTakenAt = Runtime.Clock.UtcNow;
        if (SaveEntries.Exists(Runtime, CurrentTimeKey))
            CurrTime = ClockMath.Reference(
                SaveEntries.Load(Runtime, CurrentTimeKey, DateTime.MinValue),
                Runtime.Clock.UtcNow
            );
        playTimeMark = Runtime.Time.Time;
        startTickTock = true;
    }

    protected override void Update()
    {
        var frame = Runtime.Time.DeltaTime;
        // While the main scene sets itself up, the timers it has made may tick before the player record, the perks
        // or the store they pay into have loaded: the seconds are gathered and caught up, one a frame, afterwards.
        if (Loading())
            timer += frame;
        else if (ClockMath.Gather(ref timer, frame, ClockMath.TickSeconds))
            OnTick(ClockMath.TickSeconds);
        if (ClockMath.Gather(ref refreshTimer, frame, ClockMath.RefreshSeconds))
        {
            getServerTime(null);
            SavePlayTime();
        }
    }

    private static bool Loading() => Events.Setting is { IsDone: false, IsDestroyed: false };

    /// <summary>The game time: the reference moment plus the device-clock time since it was taken.</summary>
    public DateTime CurrentTimePlusInGame() => CurrTime + ElapsedSinceReference();

    private TimeSpan ElapsedSinceReference() =>
        referenceTakenAt is { } taken
            ? ClockMath.Elapsed(taken, Runtime.Clock.UtcNow)
            : TimeSpan.Zero;

    /// <summary>Saves when a timer that has run <paramref name="durationProgress"/> of <paramref name="durationTime"/> seconds will finish.</summary>
    public void saveDurationTime(
        float durationTime,
        float durationProgress,
        string finishMovieDurationkey
    ) =>
        SaveEntries.Save(
            Runtime,
            finishMovieDurationkey,
            ClockMath.FinishMoment(CurrentTimePlusInGame(), durationTime, durationProgress)
        );

    /// <summary>Refreshes the reference moment from the server; the callback gets the new reference.</summary>
    public void getServerTime(Action<DateTime?>? callback)
    {
        var runtime = Runtime;
        GameServiceManager
            .Of(runtime)
            .GetServerTime(answer =>
            {
                if (IsDestroyed)
                    return;
                var device = runtime.Clock.UtcNow;
                CurrTime = ClockMath.Reference(answer, device);
                referenceTakenAt = device;
                callback?.Invoke(CurrTime);
                SaveEntries.Save(runtime, CurrentTimeKey, CurrTime);
            });
    }

    /// <summary>Adds the game time played since the last call (or since the clock started) to the stored total.</summary>
    public void SavePlayTime()
    {
        var now = Runtime.Time.Time;
        var played = (float)(now - playTimeMark);
        playTimeMark = now;
        var total = SaveEntries.Load(Runtime, PlayTimeKey, 0f);
        SaveEntries.Save(Runtime, PlayTimeKey, total + played);
    }
}
