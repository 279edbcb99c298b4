/*
 * Covers the life of single tweens: start, delay, looping, killing, rewinding, pooling and the
 * targets they can drive. The tests create tweens through extension methods on nodes and
 * components, advance a test runtime, and compare the values reached with linear interpolation
 * worked out by hand. The returned handle stays usable after its tween has ended, when calls on it
 * have no effect. Finished tweens go back to a pool owned by the runtime's runner, so a handle
 * must not reach whatever tween uses the object next.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Tests.Support;
using SkiaSharp;

namespace Cinevale.Engine.Tests.Tweens;

public sealed class TweenTests
{
    [Fact]
    public void A_tween_starts_on_the_next_frame_after_its_delay_and_completes_once()
    {
        using var game = new TestRuntime();
        var node = game.Add(new Node());
        var completed = 0;
        var tween = node.TweenLocalX(100, 1f)
            .SetEase(Ease.Linear)
            .SetDelay(0.5f)
            .OnComplete(() => completed++);

        var seen = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            game.Frame(0.25f);
            seen.Add(node.LocalPosition.X);
        }

        // The delay takes the first two frames, up to 0.5 seconds, and then a quarter second adds
        // 25. The two frames after 100 is reached show that the value holds and the completion
        // callback does not run again.
        Assert.Equal([0, 0, 25, 50, 75, 100, 100, 100], seen);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void The_start_value_is_read_when_the_tween_starts_not_when_it_is_made()
    {
        using var game = new TestRuntime();
        var node = game.Add(new Node());
        node.TweenAnchoredX(100, 1f).SetEase(Ease.Linear).SetDelay(1f);
        // Set after the tween is made but before its delay ends, so the start is 50. Half a second
        // of play gives 50 + (100 - 50) * 0.5 = 75, and y stays at 7 because the tween drives x
        // alone.
        node.AnchoredPosition = new Vector2(50, 7);

        game.Run(1.5f);

        Assert.Equal(new Vector2(75, 7), node.AnchoredPosition);
    }

    /// <summary>
    /// Yoyo at 1.25 is a quarter into the way back, so 100 - 25 = 75, and after two full rounds it
    /// rests at 0. Incremental at 2.5 has gained 200 from two rounds and 50 from half of the third.
    /// A count of -1 loops without end, so those rows stay active.
    /// </summary>
    public static TheoryData<int, LoopType, float, float, int, bool> Loops =>
        new()
        {
            // loops, type, seconds played, expected x, step completions, still active
            { 2, LoopType.Restart, 1.5f, 50, 1, true },
            { 2, LoopType.Restart, 2.0f, 100, 2, false },
            { 2, LoopType.Yoyo, 1.25f, 75, 1, true },
            { 2, LoopType.Yoyo, 2.0f, 0, 2, false },
            { 3, LoopType.Incremental, 2.5f, 250, 2, true },
            { -1, LoopType.Yoyo, 10.5f, 50, 10, true },
            { -1, LoopType.Restart, 10.25f, 25, 10, true },
        };

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_restart_bounce_or_add_up(
        int loops,
        LoopType type,
        float played,
        float expected,
        int steps,
        bool active
    )
    {
        using var game = new TestRuntime();
        var node = game.Add(new Node());
        var stepCount = 0;
        var tween = node.TweenLocalX(100, 1f)
            .SetEase(Ease.Linear)
            .SetLoops(loops, type)
            .OnStepComplete(() => stepCount++);

        // The times are multiples of 0.25, which floats hold exactly, so a round ends precisely on
        // a frame and the step counts are not blurred by rounding.
        game.Run(played, 0.25f);

        Assert.Equal(expected, node.LocalPosition.X, 3);
        Assert.Equal(steps, stepCount);
        Assert.Equal(active, tween.IsActive);
    }

    [Fact]
    public void Kill_complete_and_rewind_leave_the_target_where_each_promises()
    {
        using var game = new TestRuntime();
        var node = game.Add(new Node());
        var completions = 0;

        var stopped = node.TweenLocalX(100, 1f)
            .SetEase(Ease.Linear)
            .OnComplete(() => completions++);
        game.Run(0.5f);
        // Without the complete argument the kill leaves x halfway and runs no completion callback.
        stopped.Kill();
        game.Run(1f);
        Assert.Equal(50, node.LocalPosition.X, 3);
        Assert.Equal(0, completions);

        var finished = node.TweenLocalX(0, 1f).OnComplete(() => completions++);
        game.Frame();
        // Jumps from near 50 straight to the end value of 0, and unlike the plain kill it does run
        // the callback.
        finished.Complete();
        Assert.Equal(0, node.LocalPosition.X, 3);
        Assert.Equal(1, completions);
        Assert.False(finished.IsActive);

        var rewound = node.TweenScale(2, 1f).SetEase(Ease.Linear);
        game.Run(0.5f);
        // Rewinding restores the start value and also pauses, so the next half second changes
        // nothing. After Play the tween begins afresh, and half of the way from 1 to 2 is 1.5.
        rewound.Rewind();
        game.Run(0.5f);
        Assert.Equal(Vector2.One, node.LocalScale);
        Assert.False(rewound.IsPlaying);
        rewound.Play();
        game.Run(0.5f);
        Assert.Equal(1.5f, node.LocalScale.X, 3);
    }

    [Fact]
    public void A_stale_or_empty_handle_does_nothing_even_after_its_object_is_reused()
    {
        using var game = new TestRuntime();
        var node = game.Add(new Node());
        var first = node.TweenLocalX(10, 0.1f);
        game.Run(0.2f);
        var second = node.TweenLocalY(100, 1f).SetEase(Ease.Linear);

        // The first tween has ended, and its object may now serve the second. If the old handle
        // still reached it, the kill would stop y short of 100 and the endless loop setting would
        // keep the second tween active.
        first.Kill();
        first.SetLoops(-1);
        // A default handle belongs to no tween at all and must be just as harmless.
        default(Tween).Kill(complete: true);
        game.Run(1f);

        Assert.Equal(100, node.LocalPosition.Y, 3);
        Assert.False(second.IsActive);
    }

    [Fact]
    public void Unscaled_tweens_move_while_the_time_scale_is_zero()
    {
        using var game = new TestRuntime();
        var frozen = game.Add(new Node());
        var free = game.Add(new Node());
        frozen.TweenLocalX(100, 1f).SetEase(Ease.Linear);
        free.TweenLocalX(100, 1f).SetEase(Ease.Linear).SetUpdate(unscaled: true);
        // Zero scale stops scaled time for the whole runtime, so only the tween set to unscaled
        // time moves on.
        game.Runtime.Time.TimeScale = 0;

        game.Run(0.5f);

        Assert.Equal(0, frozen.LocalPosition.X, 3);
        Assert.Equal(50, free.LocalPosition.X, 3);
    }

    [Fact]
    public void Tweens_die_with_their_target_and_can_be_killed_by_target()
    {
        using var game = new TestRuntime();
        var doomed = game.Add(new Node("Doomed"));
        var other = game.Add(new Node("Other"));
        var killed = 0;
        doomed.TweenLocalX(100, 1f).OnKill(() => killed++);
        var image = other.AddComponent<Image>();
        var fade = image.TweenFade(0, 1f);
        var move = other.TweenLocalX(100, 1f).SetEase(Ease.Linear);

        doomed.Destroy();
        game.Frame();
        // Kills by the exact target: the fade belongs to the image component, while the move
        // belongs to the node that carries it and goes on.
        Engine.Tweens.Kill(image);
        game.Run(0.5f);

        Assert.Equal(1, killed);
        Assert.False(fade.IsActive);
        Assert.True(move.IsActive);
        // One default frame of 0.1 plus 0.5 seconds of play gives 60.
        Assert.Equal(60, other.LocalPosition.X, 3);
        Assert.Equal(1, Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void A_jump_rises_to_its_height_midway_and_lands_on_the_target()
    {
        using var game = new TestRuntime();
        var node = game.Add(new Node());
        node.LocalPosition = new Vector2(40, 0);
        node.TweenJump(Vector2.Zero, height: 96, jumps: 1, seconds: 1f).SetEase(Ease.Linear);

        game.Run(0.5f);
        // Halfway along, x has gone from 40 to 20 and the arc is at its full height of 96, which
        // comes on top of the straight path.
        Assert.Equal(new Vector2(20, 96), node.LocalPosition);
        game.Run(0.5f);
        Assert.Equal(Vector2.Zero, node.LocalPosition);
    }

    [Fact]
    public void Colour_fade_fill_and_typing_reach_their_ends()
    {
        using var game = new TestRuntime();
        var node = game.Add(new Node());
        var image = node.AddComponent<Image>();
        var group = node.AddComponent<CanvasGroup>();
        var text = node.AddComponent(new Text("old"));
        image.Color = SKColors.Black;
        image.TweenColor(new SKColor(200, 100, 0, 255), 1f).SetEase(Ease.Linear);
        image.FillAmount = 0.2f;
        image.TweenFill(0.7f, 1f).SetEase(Ease.Linear);
        // This fade lasts only 0.133 seconds, so it ends between the others' checks and must land
        // on the exact alpha and hold it.
        group.TweenFade(0.682f, 0.133f);
        text.TweenTyping("<color=red>Hello</color>", 1f);

        game.Run(0.4f);
        // At 0.4 of the way, red is 200 * 0.4 = 80 and green 100 * 0.4 = 40, while the fill is 0.2
        // + 0.5 * 0.4 = 0.4. Two of five letters are typed, in closed tags, and they replace the
        // first two of "old", leaving "d".
        Assert.Equal(new SKColor(80, 40, 0, 255), image.Color);
        Assert.Equal(0.4f, image.FillAmount, 4);
        Assert.Equal("<color=red>He</color>d", text.Content);
        game.Run(0.6f);
        Assert.Equal(new SKColor(200, 100, 0, 255), image.Color);
        Assert.Equal(0.682f, group.Alpha, 4);
        Assert.Equal(0.7f, image.FillAmount, 4);
        Assert.Equal("<color=red>Hello</color>", text.Content);
    }

    [Fact]
    public void A_float_tween_drives_any_value_and_punch_returns_to_rest()
    {
        using var game = new TestRuntime();
        var node = game.Add(new Node());
        var progress = 0f;
        Tween
            .To(() => progress, v => progress = v, 0.5f, (0.5f - progress) / 0.3f)
            .SetEase(Ease.Linear);
        node.TweenPunchScale(new Vector2(0.4f, 0.4f), 0.5f);

        game.Run(0.2f);
        Assert.NotEqual(Vector2.One, node.LocalScale);
        game.Run(1.6f);

        Assert.Equal(0.5f, progress, 4);
        Assert.Equal(Vector2.One, node.LocalScale);
    }

    [Fact]
    public void Steady_play_allocates_nothing_and_finished_tweens_are_reused()
    {
        using var game = new TestRuntime();
        var nodes = Enumerable.Range(0, 20).Select(i => game.Add(new Node($"N{i}"))).ToArray();
        foreach (var node in nodes)
        {
            node.TweenScale(1.4f, 0.3f).SetLoops(-1, LoopType.Yoyo);
            node.TweenLocalX(10, 0.1f);
        }
        // Warms up before measuring: the twenty short moves end and enter the pool, while the
        // twenty endless scalings keep playing through the measured run.
        game.Run(1f);

        Assert.Equal(BareEngineAllocation(), AllocatedBy(() => game.Run(5f)));
        var runner = TweenRunner.Of(game.Runtime);
        Assert.Equal(20, runner.PooledCount);
        // A new tween must take its object from the pool, which lowers the count from 20 to 19.
        nodes[0].TweenLocalY(5, 0.1f);
        Assert.Equal(19, runner.PooledCount);
    }

    /// <summary>What the same frames cost an engine with no tweens, so only the tweens' share is measured.</summary>
    private static long BareEngineAllocation()
    {
        using var bare = new TestRuntime();
        // Matches the warm-up and the measured length of the tween test, since the two byte counts
        // are compared for equality.
        bare.Run(1f);
        return AllocatedBy(() => bare.Run(5f));
    }

    private static long AllocatedBy(Action action)
    {
        // The counter covers the current thread only, so the action has to do its work on the
        // calling thread to be measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
