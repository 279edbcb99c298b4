/*
 * Checks Animator by running frames in a TestRuntime and reading back node state, events and clip
 * time. Clips come from ClipBuilder, and Intro supplies a one-second clip shared by two of the
 * tests. The asserted values fit frames of 0.1 seconds, so a changed frame length would change the
 * expected numbers.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Tests.Support;

namespace Cinevale.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// An empty path targets the animator's own node and "Logo" its child, so the key paths depend
    /// on these node names. Each call adds a new tree, so a test can run several side by side.
    /// </summary>
    private static Animator Intro(TestRuntime game, out Node logo)
    {
        logo = new Node("Logo");
        var root = game.Add(new Node("Intro") { logo });
        root.AddComponent<CanvasGroup>();
        var animator = new Animator();
        animator.AddState(
            new ClipBuilder("Intro", 1f)
                .Alpha("", 0f, 0f)
                .Alpha("", 0.5f, 1f)
                .Scale("Logo", 0f, 0.5f)
                .Scale("Logo", 1f, 1f, Ease.OutBack)
                .Active("Logo", 0f, false)
                .Active("Logo", 0.2f, true)
                .Event(0.5f, "PlayAudio")
                .Event(1f, "Finish")
                .Build()
        );
        return root.AddComponent(animator);
    }

    [Fact]
    public void The_default_state_plays_its_keys_and_calls_its_events_once_each_in_order()
    {
        using var game = new TestRuntime();
        var animator = Intro(game, out var logo);
        var heard = new List<string>();
        animator.Event += name => heard.Add($"{name}@{game.Runtime.Time.FrameCount}");
        var finished = 0;
        animator.On("Finish", () => finished++);

        // Alpha rises from 0 to 1 over 0.5 seconds, so at 0.3 it is 0.3 / 0.5 = 0.6. The logo
        // became active at 0.2.
        game.Run(0.3f);
        Assert.Equal(0.6f, animator.Node.GetComponent<CanvasGroup>()!.Alpha, 3);
        Assert.True(logo.ActiveSelf);
        game.Run(1f);

        // Events at 0.5 and 1 seconds land on frames 5 and 10. The run goes on to 1.3 seconds, so
        // an event repeated after the end would show here.
        Assert.Equal(["PlayAudio@5", "Finish@10"], heard);
        Assert.Equal(1, finished);
        Assert.False(animator.IsPlaying);
        Assert.Equal(Vector2.One, logo.LocalScale);
        Assert.Equal(1f, animator.GetClipLength("Intro"));
        Assert.Equal(0f, animator.GetClipLength("Missing"));
    }

    [Fact]
    public void Triggers_and_clip_ends_move_between_states_and_loops_repeat_their_events()
    {
        using var game = new TestRuntime();
        var node = game.Add(new Node("Bubble"));
        var animator = node.AddComponent<Animator>()
            .AddState(new ClipBuilder("in", 0.3f).Scale("", 0, 0).Scale("", 0.3f, 1).Build())
            .AddState(new ClipBuilder("idle", 1f).Looping().Event(0.5f, "blink").Build())
            .AddState(new ClipBuilder("out", 0.2f).Scale("", 0, 1).Scale("", 0.2f, 0).Build())
            .AddTransition("in", "idle")
            .AddTransition("idle", "out", trigger: "close");
        var blinks = 0;
        animator.On("blink", () => blinks++);

        game.Run(0.3f);
        Assert.Equal("idle", animator.CurrentState);
        // The one-second loop blinks at its middle, so 2.5 seconds hold blinks at 0.5, 1.5 and
        // 2.5.
        game.Run(2.5f);
        Assert.Equal(3, blinks);

        animator.SetTrigger("close");
        game.Frame();
        Assert.Equal("out", animator.CurrentState);
        // No transition leaves "out", so it stops on its last key, at scale zero.
        game.Run(0.3f);
        Assert.Equal(Vector2.Zero, node.LocalScale);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void Speed_and_unscaled_time_change_how_fast_a_clip_plays()
    {
        using var game = new TestRuntime();
        var fast = Intro(game, out _);
        fast.Speed = 2;
        var free = Intro(game, out _);
        free.UnscaledTime = true;
        var frozen = Intro(game, out _);
        game.Frame();
        // All three have had one frame of 0.1 seconds when scaled time stops. The fast one stays
        // at 0.1 * 2 = 0.2, the unscaled one goes on to 0.1 + 0.5 = 0.6, and the last stays at
        // 0.1.
        game.Runtime.Time.TimeScale = 0;

        game.Run(0.5f);

        Assert.Equal(0.2f, fast.Time, 3);
        Assert.Equal(0.6f, free.Time, 3);
        Assert.Equal(0.1f, frozen.Time, 3);
    }
}
