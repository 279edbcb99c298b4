using System.Diagnostics;

namespace Cinevale.Engine;

/// <summary>
/// R3's process-wide time provider: timers made while an engine runs on the calling thread follow that engine's
/// game time; without one they fall back to the system's timers.
/// </summary>
internal sealed class CurrentRuntimeTimeProvider : TimeProvider
{
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() =>
        Runtime.CurrentOrNull is { } runtime
            ? EngineReactive.Of(runtime).GameTime.GetTimestamp()
            : (long)(
                Stopwatch.GetTimestamp() * ((double)TimeSpan.TicksPerSecond / Stopwatch.Frequency)
            );

    public override DateTimeOffset GetUtcNow() =>
        Runtime.CurrentOrNull is { } runtime ? new(runtime.Clock.UtcNow) : System.GetUtcNow();

    public override ITimer CreateTimer(
        TimerCallback callback,
        object? state,
        TimeSpan dueTime,
        TimeSpan period
    ) =>
        Runtime.CurrentOrNull is { } runtime
            ? EngineReactive.Of(runtime).GameTime.CreateTimer(callback, state, dueTime, period)
            : System.CreateTimer(callback, state, dueTime, period);
}
