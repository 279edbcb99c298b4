/*
 * Drives an iterator, with any iterators nested in it, as one pausable routine. Step runs the
 * innermost iterator until Pause turns a yielded value into a wait, recorded in Waiting and the
 * fields beside it; IsReady then tests that wait against the clock, and Step may be called again
 * once it is true. Finishing, failing and outside calls all end in Stop, which releases the owner
 * and disposes the iterators, though disposal is put off while one of them is executing.
 */
using System.Collections;

namespace Cinevale.Engine;

/// <summary>
/// A running routine: a C# iterator stepped by the engine's scheduler, pausing at each yield. Keep the handle to
/// stop it or to wait for it.
/// </summary>
public sealed class Routine
{
    /// <summary>
    /// The routine's body is at the bottom and the innermost nested iterator at the end; only the
    /// last one is stepped.
    /// </summary>
    private readonly List<IEnumerator> stack = [];
    private readonly RoutineScheduler scheduler;
    private Action<Component>? ownerReleased;
    /// <summary>
    /// True only while MoveNext runs, so that Stop can tell a call from inside the routine from one
    /// made while it is paused.
    /// </summary>
    private bool stepping;

    internal Routine(RoutineScheduler scheduler, IEnumerator body, string? tag, Component? owner)
    {
        this.scheduler = scheduler;
        stack.Add(body);
        Tag = tag;
        Owner = owner;
        IsRunning = true;
    }

    /// <summary>The group name that <see cref="Routines.StopByTag"/> stops.</summary>
    public string? Tag { get; }

    /// <summary>The component whose disabling or destruction stops the routine.</summary>
    public Component? Owner { get; }

    public bool IsRunning { get; private set; }

    /// <summary>
    /// Waiting selects which of the fields below IsReady reads; the others may hold values from
    /// earlier waits.
    /// </summary>
    internal WaitState Waiting;
    internal double ResumeAt;
    internal long ResumeFrame;
    internal Func<bool>? Condition;
    internal bool ConditionExpected;
    internal Routine? AwaitedRoutine;
    internal Tween AwaitedTween;
    /// <summary>
    /// Set at the start of each step, and the base from which frame waits are counted.
    /// </summary>
    internal long LastStepFrame = -1;

    /// <summary>Stops the routine where it paused; its iterators are disposed, so their finally blocks run.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        // Cleared before anything is disposed, so a finally block that calls Stop again returns at
        // once.
        IsRunning = false;
        if (Owner is not null && ownerReleased is not null)
            Owner.Released -= ownerReleased;
        scheduler.MarkDirty();
        // A routine that stops itself is still inside MoveNext, so its iterators are left alone
        // here and Step disposes them when that call returns.
        if (!stepping)
            DisposeStack();
    }

    /// <summary>
    /// Call at most once: a second call would replace the stored handler, and Stop could then no
    /// longer unsubscribe the first.
    /// </summary>
    internal void HookOwner()
    {
        if (Owner is null)
            return;
        ownerReleased = _ => Stop();
        Owner.Released += ownerReleased;
    }

    /// <summary>Runs until the next wait; nested iterators start, and a finished child hands back to its parent, at once.</summary>
    internal void Step(long frame)
    {
        LastStepFrame = frame;
        Waiting = WaitState.None;
        while (IsRunning)
        {
            var top = stack[^1];
            bool moved;
            stepping = true;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                // Reset before Stop, which would otherwise skip disposing the stack.
                stepping = false;
                scheduler.Runtime.Log.Error($"Routine {Describe()} failed: {ex.Message}", ex);
                Stop();
                return;
            }
            stepping = false;
            // The iterator stopped its own routine during MoveNext. Whatever it yielded is
            // ignored, and the disposal that Stop put off happens now.
            if (!IsRunning)
            {
                DisposeStack();
                return;
            }
            if (!moved)
            {
                // A finished child is removed and the loop resumes its parent in the same step, so
                // nesting costs no extra frame. When the body itself finishes, the stack is empty
                // and the routine ends.
                stack.RemoveAt(stack.Count - 1);
                (top as IDisposable)?.Dispose();
                if (stack.Count == 0)
                {
                    Stop();
                    return;
                }
                continue;
            }
            if (Pause(top.Current))
                return;
        }
    }

    /// <summary>Takes in what the routine yielded; false when it goes on at once.</summary>
    private bool Pause(object? yielded)
    {
        var time = scheduler.Runtime.Time;
        switch (yielded)
        {
            case null:
                // Stepped in frame 10, a null yield resumes in frame 11, and a WaitFrames with a
                // count of 3 in frame 13.
                return Await(WaitState.Frames, resumeFrame: LastStepFrame + 1);
            case WaitFrames frames:
                return Await(WaitState.Frames, resumeFrame: LastStepFrame + frames.Count);
            // Ordinary seconds are measured on the game time, real ones on the time since startup;
            // IsReady must compare ResumeAt with the same clock.
            case WaitSeconds { Real: false } seconds:
                ResumeAt = time.Time + seconds.Duration;
                return Await(WaitState.Seconds);
            case WaitSeconds seconds:
                ResumeAt = time.RealtimeSinceStartup + seconds.Duration;
                return Await(WaitState.RealSeconds);
            case WaitUntil until:
                Condition = until.Condition;
                ConditionExpected = until.Expected;
                return Await(WaitState.Condition);
            case WaitEndOfFrame:
                return Await(WaitState.EndOfFrame);
            case IEnumerator nested:
                // The child is pushed and the false result makes Step run it at once, before its
                // parent continues.
                stack.Add(nested);
                return false;
            // Only another routine that is still running is worth waiting for. One that has ended,
            // or this routine itself, which could never finish while waiting on itself, lets the
            // iterator go on in the same step.
            case Routine other when other.IsRunning && other != this:
                AwaitedRoutine = other;
                return Await(WaitState.Routine);
            case Routine:
                return false;
            case Tween tween when tween.IsActive:
                AwaitedTween = tween;
                return Await(WaitState.Tween);
            case Tween:
                return false;
            default:
                // A value of an unrecognised type waits one frame, just as null does.
                return Await(WaitState.Frames, resumeFrame: LastStepFrame + 1);
        }
    }

    private bool Await(WaitState state, long resumeFrame = 0)
    {
        Waiting = state;
        ResumeFrame = resumeFrame;
        return true;
    }

    /// <summary>Whether the wait is over; a failing condition ends the routine.</summary>
    internal bool IsReady(GameTime time)
    {
        // Apart from a condition, which runs outside code and may end the routine, these checks
        // only read state.
        switch (Waiting)
        {
            case WaitState.Frames:
                return time.FrameCount >= ResumeFrame;
            case WaitState.Seconds:
                return time.Time >= ResumeAt - TimeTolerance;
            case WaitState.RealSeconds:
                return time.RealtimeSinceStartup >= ResumeAt - TimeTolerance;
            case WaitState.Routine:
                // Stopped and failed routines count as over too, so the waiting one is not left
                // hanging.
                return AwaitedRoutine is not { IsRunning: true };
            case WaitState.Tween:
                return !AwaitedTween.IsActive;
            case WaitState.Condition:
                try
                {
                    return Condition!() == ConditionExpected;
                }
                catch (Exception ex)
                {
                    scheduler.Runtime.Log.Error(
                        $"Routine {Describe()} failed in its wait: {ex.Message}",
                        ex
                    );
                    Stop();
                    return false;
                }
            default:
                // End-of-frame waits also land here and are ready at once; stepping them at the
                // right moment is up to the caller.
                return true;
        }
    }

    /// <summary>Frame times add up in floats; a wait of 0.3 s at 0.1 s frames ends on the third frame.</summary>
    private const double TimeTolerance = 1e-5;

    private void DisposeStack()
    {
        // Innermost first, so a child's finally blocks run before its parent's, as with nested
        // calls. Each disposal has its own try, so one that throws is logged and the rest still
        // run.
        for (var i = stack.Count - 1; i >= 0; i--)
        {
            try
            {
                (stack[i] as IDisposable)?.Dispose();
            }
            catch (Exception ex)
            {
                scheduler.Runtime.Log.Error(
                    $"Routine {Describe()} failed to stop: {ex.Message}",
                    ex
                );
            }
        }
        // Dropping these references keeps a saved handle from holding on to the iterators,
        // condition or routine it waited for.
        stack.Clear();
        Condition = null;
        AwaitedRoutine = null;
        AwaitedTween = default;
    }

    private string Describe() =>
        (Tag is null ? "" : $"'{Tag}' ") + (Owner is null ? "" : $"of {Owner}");

    public override string ToString() => $"Routine {Describe()}".TrimEnd();
}
