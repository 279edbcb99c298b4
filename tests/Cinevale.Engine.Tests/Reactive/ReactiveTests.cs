/*
 * Checks that R3 observables run on the engine's clock and frames. Each test creates a TestRuntime
 * first, because R3 operators without an explicit provider take the default one when they are
 * built. Subscriptions then move only when game.Run advances the engine by hand, so no test waits
 * in real time. The last two tests cover what surrounds a subscription: exceptions going to the
 * log, and lifetime tied to a component.
 */
using Cinevale.Engine;
using Cinevale.Engine.Tests.Support;
using R3;

namespace Cinevale.Engine.Tests.Reactive;

public sealed class ReactiveTests
{
    private sealed class Listener : Component { }

    [Fact]
    public void A_timer_fires_on_the_hand_wound_clock_and_stops_with_the_time_scale()
    {
        using var game = new TestRuntime();
        var fired = new List<string>();
        Observable.Timer(TimeSpan.FromSeconds(1)).Subscribe(_ => fired.Add("game"));
        Observable
            .Timer(TimeSpan.FromSeconds(1), EngineReactive.Current.RealTime)
            .Subscribe(_ => fired.Add("real"));

        game.Run(0.9f);
        Assert.Empty(fired);
        // Both clocks stand at 0.9 s here. With the scale at zero the next 0.2 s takes only the
        // real clock past 1 s, and the final 0.1 s brings game time to its own 1 s.
        game.Runtime.Time.TimeScale = 0;
        game.Run(0.2f);
        Assert.Equal(["real"], fired);
        game.Runtime.Time.TimeScale = 1;
        game.Run(0.1f);
        Assert.Equal(["real", "game"], fired);
    }

    [Fact]
    public void Time_operators_and_frame_operators_follow_the_engine()
    {
        using var game = new TestRuntime();
        var subject = new Subject<int>();
        var delayed = new List<int>();
        var frames = 0;
        var timedOut = false;
        subject.Delay(TimeSpan.FromSeconds(0.5)).Subscribe(delayed.Add);
        Observable.EveryUpdate().Take(3).Subscribe(_ => frames++);
        var quiet = new Subject<int>();
        // R3 reports a timeout through the completion result, so the third callback is the one
        // that sees the failure. The runs add up to 2.1 s, just over the limit.
        quiet
            .Timeout(TimeSpan.FromSeconds(2))
            .Subscribe(_ => { }, _ => { }, result => timedOut = result.IsFailure);
        // The timeout counts from the last item.
        quiet.OnNext(1);
        var ticks = 0;
        // At 0.6 s the interval has ticked at 0.25 and 0.5. Take(4) ends it after the tick at 1 s,
        // so the long last run adds no more than two.
        Observable.Interval(TimeSpan.FromSeconds(0.25)).Take(4).Subscribe(_ => ticks++);

        subject.OnNext(7);
        game.Run(0.4f);
        Assert.Empty(delayed);
        game.Run(0.2f);
        Assert.Equal([7], delayed);
        Assert.Equal(3, frames);
        Assert.Equal(2, ticks);
        Assert.False(timedOut);
        game.Run(1.5f);
        Assert.True(timedOut);
        Assert.Equal(4, ticks);
    }

    [Fact]
    public void Engines_on_different_threads_keep_their_own_clocks()
    {
        var results = new bool[2];
        // The timer is due at 0.8 s, so only the thread that runs 1 s may see it fire. A shared
        // clock would let one thread's run advance the other's timer.
        var threads = new[] { 1f, 0.5f }
            .Select(
                (seconds, index) =>
                    new Thread(() =>
                    {
                        using var game = new TestRuntime();
                        var fired = false;
                        Observable.Timer(TimeSpan.FromSeconds(0.8)).Subscribe(_ => fired = true);
                        game.Run(seconds);
                        // Each thread writes its own slot, and the results are read only after
                        // both joins, so no lock is needed.
                        results[index] = fired;
                    })
            )
            .ToArray();
        foreach (var thread in threads)
            thread.Start();
        foreach (var thread in threads)
            thread.Join();

        Assert.Equal([true, false], results);
    }

    [Fact]
    public void An_exception_in_a_subscriber_reaches_the_log_and_fails_the_check()
    {
        using var game = new TestRuntime { ExpectedErrors = 1 };
        var property = new ReactiveProperty<int>(0);
        var after = 0;
        property.Subscribe(v =>
        {
            if (v == 2)
                throw new InvalidOperationException("bad value");
        });
        property.Subscribe(_ => after++);

        property.Value = 2;

        // A ReactiveProperty emits its current value on subscribing, which gives the first count.
        // The second shows that the change still reached this subscriber after the one before it
        // threw.
        Assert.Equal(2, after);
        Assert.Contains("bad value", game.Runtime.Log.Recent[^1].Message);
        var failure = Assert.Throws<InvalidOperationException>(() =>
            RuntimeAssert.NoErrors(game.Runtime)
        );
        Assert.Contains("bad value", failure.Message);
    }

    [Fact]
    public void A_subscription_added_to_a_component_ends_when_it_is_disabled()
    {
        using var game = new TestRuntime();
        var listener = game.Add<Listener>();
        var property = new ReactiveProperty<bool>(false);
        var seen = new List<bool>();
        // The first false comes from subscribing itself. Disabling the listener ends the
        // subscription, so the later false is not seen.
        property.Subscribe(seen.Add).AddTo(listener);

        property.Value = true;
        listener.Enabled = false;
        property.Value = false;

        Assert.Equal([false, true], seen);
    }
}
