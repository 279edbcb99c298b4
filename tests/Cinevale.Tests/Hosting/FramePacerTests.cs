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
}
