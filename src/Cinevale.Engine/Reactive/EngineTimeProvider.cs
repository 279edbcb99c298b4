namespace Cinevale.Engine;

/// <summary>
/// Time for reactive timers (<c>Observable.Timer</c>, <c>Delay</c>, <c>Timeout</c>, <c>Interval</c>...) that runs on
/// one engine's frames: game time, which follows the time scale, or real time. Timers fire after every component's
/// Update, never between frames, so a test winds them with <see cref="Runtime.Frame"/>.
/// </summary>
public sealed class EngineTimeProvider : TimeProvider
{
    /// <summary>A short period behind a long stall would otherwise fire without end in one frame.</summary>
    private const int MaxFiringsPerFrame = 100;

    private readonly Runtime runtime;
    private readonly List<EngineTimer> timers = [];
    private bool holes;

    internal EngineTimeProvider(Runtime runtime, bool real)
    {
        this.runtime = runtime;
        IsReal = real;
        runtime.OnFrame(FramePhase.AfterUpdate, Fire);
    }

    /// <summary>True for real time, false for game time.</summary>
    public bool IsReal { get; }

    /// <summary>Seconds on this provider's clock.</summary>
    public double Now => IsReal ? runtime.Time.RealtimeSinceStartup : runtime.Time.Time;

    public int ActiveTimers => timers.Count(static t => t.IsArmed);

    /// <summary>True while any timer waits to fire; asked every frame, so it allocates nothing.</summary>
    public bool HasArmedTimers
    {
        get
        {
            foreach (var timer in timers)
                if (timer.IsArmed)
                    return true;
            return false;
        }
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(Now * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => new(runtime.Clock.UtcNow);

    public override ITimer CreateTimer(
        TimerCallback callback,
        object? state,
        TimeSpan dueTime,
        TimeSpan period
    )
    {
        var timer = new EngineTimer(this, callback, state);
        timers.Add(timer);
        timer.Change(dueTime, period);
        return timer;
    }

    internal void Forget() => holes = true;

    private void Fire()
    {
        var now = Now;
        var count = timers.Count;
        for (var i = 0; i < count; i++)
        {
            var timer = timers[i];
            for (var n = 0; n < MaxFiringsPerFrame && timer.IsDue(now); n++)
                timer.Fire(runtime);
        }
        if (holes)
        {
            timers.RemoveAll(static t => t.IsDisposed);
            holes = false;
        }
    }
}
