namespace Cinevale.Engine.Hosting;

/// <summary>
/// Spaces frames evenly at a target rate on a monotonic clock in seconds. Deadlines advance by whole intervals, so
/// the rate does not drift; after a stall the pacer starts afresh instead of racing to catch up.
/// </summary>
public sealed class FramePacer(Func<double> now)
{
    public const double FocusedFramesPerSecond = 60;

    /// <summary>Visible but in the background: the game keeps playing at a gentler rate.</summary>
    public const double BackgroundFramesPerSecond = 20;

    private double deadline = double.NaN;
    private double lastFrame = double.NaN;
    private double drawDeadline = double.NaN;

    public double FramesPerSecond { get; set; } = FocusedFramesPerSecond;

    /// <summary>Seconds to wait before the next frame may start (0 when it is due).</summary>
    public double SecondsUntilNextFrame()
    {
        if (double.IsNaN(deadline))
            return 0;
        return Math.Max(0, deadline - now());
    }

    /// <summary>Marks the start of a frame and returns the seconds since the previous one.</summary>
    public float BeginFrame()
    {
        var t = now();
        var interval = 1 / FramesPerSecond;
        deadline = NextDeadline(deadline, t, interval);
        var elapsed = double.IsNaN(lastFrame) ? interval : t - lastFrame;
        lastFrame = t;
        return (float)elapsed;
    }

    /// <summary>
    /// Frames run ahead of the pace are drawn this often: each drawing costs as much as many such frames, and what
    /// they show (a loading screen) hardly moves.
    /// </summary>
    public const double UnpacedDrawsPerSecond = 12;

    /// <summary>
    /// Frames run this often while the start-up waits on its pauses and answers: each ends within a few milliseconds
    /// of its time rather than up to a whole frame late, and the start-up's waits add up to what they are meant to.
    /// </summary>
    public const double QuickFramesPerSecond = 240;

    /// <summary>
    /// Marks the start of a frame run at once, ahead of the pace, for work that waits on frames rather than on time;
    /// returns the real seconds since the previous frame. <paramref name="due"/> says whether a drawing is due, at
    /// <see cref="UnpacedDrawsPerSecond"/>. The paced frame that follows is due at once: leaving the run costs no wait.
    /// </summary>
    public float BeginUnpacedFrame(out bool due)
    {
        var t = now();
        due = double.IsNaN(drawDeadline) || t >= drawDeadline;
        if (due)
            drawDeadline = NextDeadline(
                drawDeadline,
                t,
                1 / Math.Min(FramesPerSecond, UnpacedDrawsPerSecond)
            );
        deadline = t;
        var elapsed = double.IsNaN(lastFrame) ? 1 / FramesPerSecond : t - lastFrame;
        lastFrame = t;
        return (float)elapsed;
    }

    /// <summary>
    /// Marks the start of a frame run at <see cref="QuickFramesPerSecond"/>; returns the real seconds since the previous
    /// frame. <paramref name="due"/> says whether a drawing is due, at <see cref="FramesPerSecond"/>: the quick frames
    /// cost little, their drawings as much as ever.
    /// </summary>
    public float BeginQuickFrame(out bool due)
    {
        var t = now();
        due = double.IsNaN(drawDeadline) || t >= drawDeadline;
        if (due)
            drawDeadline = NextDeadline(drawDeadline, t, 1 / FramesPerSecond);
        deadline = NextDeadline(deadline, t, 1 / Math.Max(FramesPerSecond, QuickFramesPerSecond));
        var elapsed = double.IsNaN(lastFrame) ? 1 / FramesPerSecond : t - lastFrame;
        lastFrame = t;
        return (float)elapsed;
    }

    /// <summary>Forgets the last frame, after a pause during which no frame ran.</summary>
    public void Reset()
    {
        deadline = double.NaN;
        drawDeadline = double.NaN;
        lastFrame = double.NaN;
    }

    /// <summary>The next frame's deadline: one interval on, or a fresh start from now when more than one was missed.</summary>
    public static double NextDeadline(double previous, double now, double interval)
    {
        if (double.IsNaN(previous))
            return now + interval;
        var next = previous + interval;
        return next < now - interval ? now + interval : Math.Max(next, now);
    }
}
