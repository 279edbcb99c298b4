/*
 * Holds one timer's due time and period in seconds on its provider's clock, with an infinite due
 * time meaning not armed. The provider polls IsDue each frame and calls Fire, possibly several
 * times; Dispose only marks the timer, and the provider drops it at the end of a pass.
 */
namespace Cinevale.Engine;

/// <summary>One timer of an <see cref="EngineTimeProvider"/>.</summary>
internal sealed class EngineTimer(
    EngineTimeProvider provider,
    TimerCallback callback,
    object? state
) : ITimer
{
    /// <summary>Frame times add up in floats; a timer of 0.3 s at 0.1 s frames fires on the third frame.</summary>
    private const double TimeTolerance = 1e-5;

    private double dueAt = double.PositiveInfinity;
    private double period;

    public bool IsDisposed { get; private set; }

    public bool IsArmed => !IsDisposed && !double.IsPositiveInfinity(dueAt);

    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        if (IsDisposed)
            return false;
        dueAt =
            dueTime == Timeout.InfiniteTimeSpan
                ? double.PositiveInfinity
                : provider.Now + Math.Max(0, dueTime.TotalSeconds);
        // Zero stands for one-shot: Fire then disarms the timer.
        this.period =
            period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : period.TotalSeconds;
        return true;
    }

    internal bool IsDue(double now) => IsArmed && now >= dueAt - TimeTolerance;

    internal void Fire(Runtime runtime)
    {
        // Set before the callback, so a Change or Dispose made inside it wins. Stepping from dueAt
        // avoids drift: due at 1.0 with period 0.5 and fired at 1.2, it is next due at 1.5.
        dueAt = period > 0 ? dueAt + period : double.PositiveInfinity;
        try
        {
            callback(state);
        }
        catch (Exception ex)
        {
            runtime.Log.Exception(ex);
        }
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        dueAt = double.PositiveInfinity;
        provider.Forget();
    }

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }
}
