namespace Cinevale.Engine;

/// <summary>The device's wall clock. The game asks it for "now" and never the machine directly.</summary>
public interface IDeviceClock
{
    DateTime UtcNow { get; }
}

/// <summary>The machine's own clock.</summary>
public sealed class SystemClock : IDeviceClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock that only moves when told to: the playtest tool and the tests wind it by hand.</summary>
public sealed class ManualClock(DateTime start) : IDeviceClock
{
    public DateTime UtcNow { get; private set; } = DateTime.SpecifyKind(start, DateTimeKind.Utc);

    public void Advance(TimeSpan span) => UtcNow += span;

    public void Set(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
