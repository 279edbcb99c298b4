using System.Diagnostics;
using Cinevale.Engine;

namespace Cinevale.Desktop;

/// <summary>
/// The machine's clock from the moment the game starts, run a number of times faster: hours of an idle game's
/// timers pass in minutes while the frames stay real, for watching a long stretch of play.
/// </summary>
public sealed class FastClock(double speed) : IDeviceClock
{
    private readonly DateTime start = DateTime.UtcNow;
    private readonly Stopwatch elapsed = Stopwatch.StartNew();

    public DateTime UtcNow => start + elapsed.Elapsed * speed;
}
