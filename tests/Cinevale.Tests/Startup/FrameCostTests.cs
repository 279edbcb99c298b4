/*
 * Measures the bytes this thread allocates over 120 frames of clock and menu manager, and requires
 * none.
 */
using Cinevale.Menu;

namespace Cinevale.Tests.Startup;

public sealed class FrameCostTests
{
    [Fact]
    public void The_clock_and_the_menu_stack_allocate_nothing_per_frame()
    {
        using var stage = new StartupStage();
        var clock = stage.Add(new TimeManager(), "Clock");
        var ticks = 0;
        TimeManager.onTickE += _ => ticks++;
        _ = MenuManager.Instance;
        // The warm-up lets first-use allocations happen before the count starts.
        stage.Run(2f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
            stage.Runtime.Frame(0.1f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // 120 × 0.1 s is 12 seconds, so twelve ticks prove the clock was running.
        Assert.True(ticks >= 12, $"{ticks} ticks");
        Assert.True(allocated == 0, $"{allocated} bytes in 120 frames");
        Assert.True(clock.startTickTock);
    }
}
