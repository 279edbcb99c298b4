namespace Cinevale.Engine;

/// <summary>
/// What a routine can yield to pause. Besides these: <c>null</c> waits one frame, an <see cref="System.Collections.IEnumerator"/>
/// runs as a nested routine (its first step at once) and the parent goes on when it ends, a <see cref="Routine"/>
/// is waited for until it ends, and a <see cref="Tween"/> until it completes or is killed.
/// </summary>
/// <remarks>The waits hold no state of their own, so one instance may be kept and yielded again and again.</remarks>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Seconds of game time: they stretch with the time scale and stop while it is 0.</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, real: false);

    /// <summary>Seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, real: true);

    /// <summary>Resumes <paramref name="count"/> frames later (1 is the same as yielding null).</summary>
    public static Wait Frames(int count) => new WaitFrames(Math.Max(1, count));

    /// <summary>Resumes on the first frame the condition holds (checked once per frame, from the next one).</summary>
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition, expected: true);

    /// <summary>Resumes on the first frame the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new WaitUntil(condition, expected: false);

    /// <summary>Resumes at the end of this frame, after animation and destruction.</summary>
    public static Wait EndOfFrame { get; } = new WaitEndOfFrame();
}
