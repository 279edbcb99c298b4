using Cinevale.Engine;

namespace Cinevale.Tests.Support;

/// <summary>Frames on a hand-wound clock: the device clock moves with each frame, as it does in the real game.</summary>
internal static class ClockedFrames
{
    public static void Frame(Runtime runtime, ManualClock clock, float seconds)
    {
        clock.Advance(TimeSpan.FromSeconds(seconds));
        runtime.Frame(seconds);
    }

    public static void Run(Runtime runtime, ManualClock clock, float seconds, float step)
    {
        for (var n = (int)MathF.Round(seconds / step); n > 0; n--)
            Frame(runtime, clock, step);
    }
}
