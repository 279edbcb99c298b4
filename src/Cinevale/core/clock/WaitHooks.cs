namespace Cinevale;

/// <summary>
/// What drives a running wait from outside: the clock's tick, its pause and unpause, and a tap on the city. A wait
/// hooks them when it starts and lets them go when it ends; hooking twice, or letting go of what is not held, does
/// nothing.
/// </summary>
public sealed class WaitHooks(
    TimeManager.TimeTickDelegate tick,
    TimeManager.TimeManage pause,
    TimeManager.TimeManage unpause,
    TapAnywhereDelegate tap
)
{
    public bool IsOn { get; private set; }

    public void Set(bool on)
    {
        if (on == IsOn)
            return;
        IsOn = on;
        if (on)
        {
            TimeManager.onTickE += tick;
            TimeManager.PauseEvent += pause;
            TimeManager.unPauseEvent += unpause;
            TapAnywherePresenter.onTapE += tap;
        }
        else
        {
            TimeManager.onTickE -= tick;
            TimeManager.PauseEvent -= pause;
            TimeManager.unPauseEvent -= unpause;
            TapAnywherePresenter.onTapE -= tap;
        }
    }
}
