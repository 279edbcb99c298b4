/*
 * Pins down when routines resume, stop and clean up. A routine is an IEnumerator started through
 * Engine.Routines or a component's StartRoutine, and each value it yields decides when it
 * continues. Tests create a TestRuntime, start routines, then step time with game.Run or
 * game.Frame. The Steps and Record helpers turn progress into lists of step names or frame
 * numbers. Expected values rest on Run using frames of 0.1 s, so 0.3 s is three frames.
 */
using System.Collections;
using Cinevale.Engine;
using Cinevale.Engine.Tests.Support;

namespace Cinevale.Engine.Tests.Routines;

public sealed class RoutineTests
{
    private sealed class Owner : Component { }

    private sealed class LateRecorder : Component
    {
        /// <summary>
        /// Null until a test assigns a list, so late updates before that leave no trace.
        /// </summary>
        public List<string>? Calls { get; set; }

        protected override void LateUpdate() => Calls?.Add("late");
    }

    /// <summary>
    /// Logs a step before each wait and "end" only after the last one resumes, so a missing "end"
    /// shows that the routine was cut short.
    /// </summary>
    private static IEnumerator Steps(List<string> log, params object?[] waits)
    {
        for (var i = 0; i < waits.Length; i++)
        {
            log.Add($"step{i}");
            yield return waits[i];
        }
        log.Add("end");
    }

    [Fact]
    public void The_first_step_runs_inside_start_and_each_wait_resumes_on_its_frame()
    {
        using var game = new TestRuntime();
        var frames = new List<long>();
        var routine = Engine.Routines.Start(
            Record(frames, null, Wait.Frames(2), Wait.Seconds(0.3f), Wait.RealSeconds(0.2f))
        );
        // Start itself runs the routine up to its first yield, so frame 0 is recorded before any
        // frame has run.
        Assert.Equal([0L], frames);

        game.Run(1f);

        // Frame 1 after null; two more frames; 0.3 s from frame 3 is frame 6; 0.2 s real from there is frame 8.
        Assert.Equal([0L, 1, 3, 6, 8], frames);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// Notes the frame before each wait and once more at the end, so four waits give five numbers.
    /// </summary>
    private static IEnumerator Record(List<long> frames, params object?[] waits)
    {
        foreach (var wait in waits)
        {
            frames.Add(Runtime.Current.Time.FrameCount);
            yield return wait;
        }
        frames.Add(Runtime.Current.Time.FrameCount);
    }

    [Fact]
    public void Game_seconds_stop_with_the_time_scale_and_real_seconds_do_not()
    {
        using var game = new TestRuntime();
        var log = new List<string>();
        Engine.Routines.Start(Steps(log, Wait.Seconds(0.5f)), "game");
        Engine.Routines.Start(Steps(log, Wait.RealSeconds(0.5f)), "real");
        game.Runtime.Time.TimeScale = 0;

        game.Run(1f);
        Assert.Equal(1, Engine.Routines.CountByTag("game"));
        Assert.Equal(0, Engine.Routines.CountByTag("real"));

        // At half speed 0.9 s of running is 0.45 game seconds, short of the 0.5 needed. Another
        // 0.2 s brings it to 0.55.
        game.Runtime.Time.TimeScale = 0.5f;
        game.Run(0.9f);
        Assert.Equal(1, Engine.Routines.CountByTag("game"));
        game.Run(0.2f);
        Assert.Equal(0, Engine.Routines.CountByTag("game"));
    }

    [Fact]
    public void Stopping_a_tag_stops_those_routines_everywhere_and_runs_their_finally_blocks()
    {
        using var game = new TestRuntime();
        var cleaned = new List<string>();
        // Never finishes by itself, so a name in the cleaned list means that the stop ran the
        // finally block.
        IEnumerator Loop(string name)
        {
            try
            {
                while (true)
                    yield return null;
            }
            finally
            {
                cleaned.Add(name);
            }
        }
        var first = Engine.Routines.Start(Loop("a"), "Launching");
        var second = game.Add<Owner>().StartRoutine(Loop("b"), "Launching");
        var other = Engine.Routines.Start(Loop("c"), "Potato");
        game.Run(0.3f);

        // The tag reaches both the routine started globally and the one owned by a component,
        // while the one tagged "Potato" keeps running.
        Engine.Routines.StopByTag("Launching");
        game.Frame();

        Assert.Equal(["a", "b"], cleaned);
        Assert.False(first.IsRunning || second.IsRunning);
        Assert.True(other.IsRunning);
    }

    [Fact]
    public void Restarting_a_tagged_wait_on_every_tap_delays_it_until_the_taps_stop()
    {
        using var game = new TestRuntime();
        var acted = 0;
        void Tap()
        {
            // The stop must come before the new delay, which carries the same tag and would
            // otherwise be stopped too. Taps fall at 0, 0.2, 0.4, 0.6 and 0.8 s, so only the last
            // delay survives, due at 1.3 s. Nothing has happened at 1 s, and one action has by 1.4
            // s.
            Engine.Routines.StopByTag("action");
            Engine.Routines.Delay(0.5f, () => acted++, "action");
        }
        for (var i = 0; i < 5; i++)
        {
            Tap();
            game.Run(0.2f);
        }
        Assert.Equal(0, acted);

        game.Run(0.4f);
        Assert.Equal(1, acted);
    }

    [Fact]
    public void An_owned_routine_ends_when_its_owner_is_disabled_or_destroyed()
    {
        using var game = new TestRuntime();
        var disabled = game.Add<Owner>("Disabled");
        var destroyed = game.Add<Owner>("Destroyed");
        var hidden = game.Add<Owner>("Hidden");
        var log = new List<string>();
        var a = disabled.StartRoutine(Steps(log, null, null));
        var b = destroyed.StartRoutine(Steps(log, null, null));
        hidden.Node.SetActive(false);

        disabled.Enabled = false;
        destroyed.Node.Destroy();
        // The node is already inactive, so this routine does not run even its first step, and the
        // refusal accounts for the one warning. The brackets matter: a bare null would be taken as
        // the whole params array, not as one null wait.
        var c = hidden.StartRoutine(Steps(log, [null]));
        game.Run(0.5f);

        Assert.False(a.IsRunning || b.IsRunning || c.IsRunning);
        // Destruction takes effect at the end of the frame: that routine still had its step in it.
        Assert.Equal(["step0", "step0", "step1"], log);
        Assert.Equal(1, game.Runtime.Log.WarningCount);
    }

    [Fact]
    public void An_exception_ends_only_its_routine_and_reaches_the_log()
    {
        using var game = new TestRuntime { ExpectedErrors = 1 };
        IEnumerator Broken()
        {
            // Yielding first makes the exception surface during a frame and not inside Start.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var log = new List<string>();
        var broken = Engine.Routines.Start(Broken(), "bad");
        var healthy = Engine.Routines.Start(Steps(log, null, null, null));

        game.Run(0.5f);

        Assert.False(broken.IsRunning);
        Assert.False(healthy.IsRunning);
        Assert.Equal(["step0", "step1", "step2", "end"], log);
        Assert.Contains("boom", game.Runtime.Log.Recent[^1].Message);
    }

    [Fact]
    public void Nested_routines_handles_tweens_and_conditions_are_waited_for()
    {
        using var game = new TestRuntime();
        var log = new List<string>();
        var flag = false;
        var node = game.Add(new Node());
        IEnumerator Child()
        {
            log.Add("child");
            yield return null;
            log.Add("child done");
        }
        IEnumerator Parent()
        {
            // A yielded enumerator runs as a nested routine, and its first step happens at once,
            // so "child" is logged before Start returns. When it ends on the next frame the parent
            // goes on in that same frame, up to "step0".
            yield return Child();
            log.Add("parent");
            yield return Engine.Routines.Start(Steps(log, Wait.Seconds(0.3f)));
            log.Add("after handle");
            yield return node.TweenLocalX(10, 0.5f);
            log.Add("after tween");
            yield return Wait.Until(() => flag);
            log.Add("after flag");
        }

        Engine.Routines.Start(Parent());
        Assert.Equal(["child"], log);
        game.Frame();
        Assert.Equal(["child", "child done", "parent", "step0"], log);
        // The 0.3 s wait and the 0.5 s tween both fit into 1.5 s, so the parent is left waiting on
        // the flag alone.
        game.Run(1.5f);
        Assert.Equal("after tween", log[^1]);

        flag = true;
        game.Frame();
        Assert.Equal(["end", "after handle", "after tween", "after flag"], log[^4..]);
    }

    [Fact]
    public void End_of_frame_resumes_after_late_update_in_the_same_frame()
    {
        using var game = new TestRuntime();
        var calls = new List<string>();
        game.Add<LateRecorder>();
        game.Frame();
        // The frame just run had no list to write to, so the recording starts with the next one.
        game.Runtime.FindAll<LateRecorder>().Single().Calls = calls;
        IEnumerator AtEnd()
        {
            yield return Wait.EndOfFrame;
            calls.Add("end of frame");
            yield return null;
            calls.Add("next frame");
        }

        Engine.Routines.Start(AtEnd());
        game.Frame();
        game.Frame();

        // The first two entries share one frame, with the routine resuming after LateUpdate. In
        // the following frame the null wait resumes before LateUpdate, so "next frame" precedes
        // "late".
        Assert.Equal(["late", "end of frame", "next frame", "late"], calls);
    }

    [Fact]
    public void A_delay_calls_once_unless_its_tag_is_stopped()
    {
        using var game = new TestRuntime();
        var calls = new List<string>();
        Engine.Routines.Delay(0.5f, () => calls.Add("kept"), "ActionDelay");
        Engine.Routines.Delay(0.5f, () => calls.Add("stopped"), "cancel");
        Engine.Routines.StopByTag("cancel");

        game.Run(0.4f);
        Assert.Empty(calls);
        // Time runs to 1.4 s, well past the due time, which shows that the delay does not repeat.
        game.Run(1f);
        Assert.Equal(["kept"], calls);
    }
}
