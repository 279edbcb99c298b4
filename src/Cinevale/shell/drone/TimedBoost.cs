using R3;

namespace Cinevale;

/// <summary>
/// A boost that lasts a number of clock seconds. It counts the clock's ticks with one handler however often it is
/// granted: a grant while it runs starts its seconds again from 0, so a repeat neither doubles its pace nor cuts a
/// later boost short. At its end it raises its finish flag before it puts the seconds back to 0, so whoever watches
/// the seconds sees it ended.
/// </summary>
public sealed class TimedBoost(
    ReactiveProperty<float> progress,
    Action<bool> setFinished,
    Action onFinish
)
{
    private bool counting;

    public float Length { get; private set; }

    public bool Running => counting;

    /// <summary>Starts counting (again from 0) towards <paramref name="seconds"/>.</summary>
    public void Start(float seconds)
    {
        Length = seconds;
        progress.Value = 0;
        if (counting)
            return;
        counting = true;
        TimeManager.onTickE += Tick;
    }

    /// <summary>Ends it without its finish, as when the hub goes.</summary>
    public void Stop()
    {
        if (!counting)
            return;
        counting = false;
        TimeManager.onTickE -= Tick;
    }

    private void Tick(float seconds)
    {
        progress.Value += seconds;
        if (progress.Value < Length)
            return;
        Stop();
        setFinished(true);
        progress.Value = 0;
        onFinish();
    }
}
