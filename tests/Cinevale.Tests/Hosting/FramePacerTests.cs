using Cinevale.Engine.Hosting;

namespace Cinevale.Tests.Hosting;

public class FramePacerTests
{
    private const double Interval = 1.0 / 60;

    [Theory]
    [InlineData(double.NaN, 5.0, 5.0 + Interval)] // first frame
    [InlineData(5.0, 5.0, 5.0 + Interval)] // on time: one interval on, no drift
    [InlineData(5.0, 5.01, 5.0 + Interval)] // a little late: keeps the rhythm
    [InlineData(5.0, 5.02, 5.02)] // later than the next deadline: due at once
    [InlineData(5.0, 7.0, 7.0 + Interval)] // a stall: starts afresh instead of racing
    public void Next_deadline(double previous, double now, double expected) =>
        Assert.Equal(expected, FramePacer.NextDeadline(previous, now, Interval), 9);

    [Fact]
    public void Frames_are_spaced_at_the_rate_and_a_reset_forgets_the_pause()
    {
        var now = 0.0;
        var pacer = new FramePacer(() => now)
        {
            FramesPerSecond = FramePacer.BackgroundFramesPerSecond,
        };
        Assert.Equal(0, pacer.SecondsUntilNextFrame());
        pacer.BeginFrame();
        now = 0.01;
        Assert.Equal(0.04, pacer.SecondsUntilNextFrame(), 9);
        now = 0.05;
        Assert.Equal(0.05f, pacer.BeginFrame(), 5);

        now = 600;
        pacer.Reset();
        Assert.Equal(0, pacer.SecondsUntilNextFrame());
        Assert.Equal(0.05f, pacer.BeginFrame(), 5);
    }

    [Fact]
    public void Unpaced_frames_tell_real_time_draw_now_and_then_and_hand_back_to_the_pace_at_once()
    {
        var now = 0.0;
        var pacer = new FramePacer(() => now);
        Assert.Equal((float)Interval, pacer.BeginUnpacedFrame(out var first), 5);
        Assert.True(first);
        var drawn = 0;
        for (var i = 1; i <= 100; i++)
        {
            // Off the interval's edges, so that rounding decides nothing.
            now = i * 0.001 + 0.0005;
            var elapsed = pacer.BeginUnpacedFrame(out var due);
            if (i > 1)
                Assert.Equal(0.001f, elapsed, 5);
            drawn += due ? 1 : 0;
        }
        // A hundred frames in a tenth of a second: one more drawing was due, and the paced frame after them is due
        // at once, not pushed ahead.
        Assert.Equal(1, drawn);
        Assert.Equal(0, pacer.SecondsUntilNextFrame());
        now = 1;
        Assert.Equal(0.8995f, pacer.BeginFrame(), 5);
    }

    [Fact]
    public void Quick_frames_come_at_their_own_rate_and_are_drawn_at_the_pace()
    {
        var now = 0.0;
        var pacer = new FramePacer(() => now);
        var frames = 0;
        var drawn = 0;
        // A tenth of a second, stepped a tenth of a millisecond at a time: a frame starts whenever one is due.
        for (var i = 0; i < 1000; i++)
        {
            now = i * 1e-4 + 5e-5;
            if (pacer.SecondsUntilNextFrame() > 0)
                continue;
            pacer.BeginQuickFrame(out var due);
            frames++;
            drawn += due ? 1 : 0;
        }
        Assert.InRange(frames, 23, 25);
        Assert.InRange(drawn, 6, 7);
    }
}
