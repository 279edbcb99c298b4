/*
 * Checks sequences, which place child tweens and callbacks on one timeline and play them as a
 * unit. The tests build a sequence through chained calls, advance a test runtime by seconds or
 * single frames, then compare node values and the log of callbacks. Children must be finite and
 * not yet started when they are added.
 */
using Cinevale.Engine;
using Cinevale.Engine.Tests.Support;

namespace Cinevale.Engine.Tests.Tweens;

public sealed class SequenceTests
{
    [Fact]
    public void Append_join_insert_and_callbacks_land_at_their_times()
    {
        using var game = new TestRuntime();
        var a = game.Add(new Node("A"));
        var b = game.Add(new Node("B"));
        var calls = new List<string>();
        // A moves during 0 to 1 and 1 to 2. Join starts with the latest appended tween, so B's y
        // runs from 1 to 1.5, while Insert puts its x at 0.5 to 1. The interval fills 2 to 3,
        // which sets both the duration and the time of the appended callback.
        var sequence = Tween
            .Sequence()
            .Append(a.TweenLocalX(100, 1f).SetEase(Ease.Linear))
            .Append(a.TweenLocalX(200, 1f).SetEase(Ease.Linear))
            .Join(b.TweenLocalY(50, 0.5f).SetEase(Ease.Linear))
            .Insert(0.5f, b.TweenLocalX(10, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(1f)
            .AppendCallback(() => calls.Add("end"))
            .InsertCallback(1f, () => calls.Add("one"))
            .OnComplete(() => calls.Add("complete"));

        Assert.Equal(3f, sequence.Duration);
        game.Run(0.5f);
        Assert.Equal((50, 0, 0), (a.LocalPosition.X, b.LocalPosition.Y, b.LocalPosition.X));
        game.Run(1f);
        // The second move of A starts from where the first one left it.
        Assert.Equal((150, 50, 10), (a.LocalPosition.X, b.LocalPosition.Y, b.LocalPosition.X));
        Assert.Equal(["one"], calls);
        // Play now stands at 2.9, just short of the end; the single frame that follows adds the
        // last 0.1.
        game.Run(1.4f);
        Assert.Equal(["one"], calls);
        game.Frame();
        Assert.Equal(["one", "end", "complete"], calls);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_looping_sequence_replays_its_children_and_callbacks_each_round()
    {
        using var game = new TestRuntime();
        var node = game.Add(new Node());
        var pulses = 0;
        var rounds = 0;
        var done = 0;
        Tween
            .Sequence()
            .Append(node.TweenScale(1.4f, 0.5f).SetEase(Ease.Linear))
            .Append(node.TweenScale(1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => pulses++)
            .SetLoops(3)
            .OnStepComplete(() => rounds++)
            .OnComplete(() => done++);

        // One round lasts a second, so 1.25 is a quarter second into the second round: halfway
        // from 1 to 1.4, which is 1.2.
        game.Run(1.25f, 0.25f);
        Assert.Equal(1.2f, node.LocalScale.X, 3);
        game.Run(2f, 0.25f);

        Assert.Equal((3, 3, 1), (pulses, rounds, done));
        Assert.Equal(1f, node.LocalScale.X, 3);
    }

    [Fact]
    public void Killing_a_sequence_with_complete_plays_every_remaining_callback()
    {
        using var game = new TestRuntime();
        var node = game.Add(new Node());
        var calls = new List<string>();
        var sequence = Tween
            .Sequence()
            .Append(node.TweenLocalX(100, 1f))
            .AppendCallback(() => calls.Add("middle"))
            .Append(node.TweenLocalY(100, 1f))
            .OnComplete(() => calls.Add("complete"));
        // One frame starts the first move only. The kill must therefore also run the second move,
        // which has not begun, and the callback between them, before the completion callback.
        game.Frame();

        sequence.Kill(complete: true);

        Assert.Equal(["middle", "complete"], calls);
        Assert.Equal((100, 100), (node.LocalPosition.X, node.LocalPosition.Y));
    }

    [Fact]
    public void A_started_or_endless_tween_cannot_join_a_sequence()
    {
        using var game = new TestRuntime();
        var node = game.Add(new Node());
        var endless = node.TweenLocalX(1, 1f).SetLoops(-1);
        var started = node.TweenLocalY(1, 1f);
        // This frame is what makes the second tween count as started; without it that tween could
        // still be added.
        game.Frame();

        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(endless));
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(started));
    }

    [Fact]
    public void A_delayed_call_fires_once_after_its_time()
    {
        using var game = new TestRuntime();
        var calls = 0;
        Tween.DelayedCall(0.3f, () => calls++);

        game.Run(0.2f);
        Assert.Equal(0, calls);
        // The total of 0.7 is more than twice the delay, so a call that repeated would be counted
        // again.
        game.Run(0.5f);
        Assert.Equal(1, calls);
    }
}
