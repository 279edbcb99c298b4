namespace Cinevale;

/// <summary>The clock's three events for one running engine.</summary>
internal sealed class TimeEvents
{
    public readonly EventSlot<TimeManager.TimeTickDelegate> Tick = new();
    public readonly EventSlot<TimeManager.TimeManage> Pause = new();
    public readonly EventSlot<TimeManager.TimeManage> UnPause = new();

    /// <summary>The main scene's initializer while it sets the scene up; the ticks wait for it.</summary>
    public InitializeManager? Setting;
}
