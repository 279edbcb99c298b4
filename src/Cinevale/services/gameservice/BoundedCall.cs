using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// Runs a chain of service streams that answers exactly once, on the engine's thread: with the chain's value, or with
/// a failure when a step fails or the time limit (real time, held while the player is asked which account to use)
/// passes first. The chain is torn down then, and a late answer is dropped.
/// </summary>
internal sealed class BoundedCall<T>
{
    private readonly Action<T> success;
    private readonly Action<string> failure;
    private IDisposable? timer;
    private IDisposable? chain;
    private bool answered;
    private TimeSpan waited;

    /// <summary>How often the time limit is looked at.</summary>
    private static readonly TimeSpan Tick = TimeSpan.FromSeconds(0.05);

    private BoundedCall(Action<T> success, Action<string> failure)
    {
        this.success = success;
        this.failure = failure;
    }

    /// <param name="limit">Zero for a chain that waits as long as its services take.</param>
    public static void Run(
        Runtime runtime,
        Observable<T> steps,
        TimeSpan limit,
        Action<T> success,
        Action<string> failure
    )
    {
        var bounded = new BoundedCall<T>(success, failure);
        if (limit > TimeSpan.Zero)
            bounded.timer = Observable
                .Interval(Tick, EngineReactive.Of(runtime).RealTime)
                .Subscribe(
                    (bounded, runtime, limit),
                    static (_, state) =>
                    {
                        // While the player is asked which account to use, the chain waits for them, not the clock.
                        if (!OnlineServices.IsAskingIn(state.runtime))
                            state.bounded.waited += Tick;
                        if (state.bounded.waited >= state.limit)
                            state.bounded.Fail("timed out");
                    }
                );
        var subscription = steps.Subscribe(
            bounded,
            static (value, b) =>
            {
                if (b.TakeAnswer())
                    b.success(value);
            },
            static (result, b) =>
            {
                if (result.IsFailure)
                    b.Fail(result.Exception.Message);
                else
                    b.Fail("no answer");
            }
        );
        // A chain that answered while it was being subscribed is over already.
        if (bounded.answered)
            subscription.Dispose();
        else
            bounded.chain = subscription;
    }

    private void Fail(string message)
    {
        if (TakeAnswer())
            failure(message);
    }

    private bool TakeAnswer()
    {
        if (answered)
            return false;
        answered = true;
        timer?.Dispose();
        chain?.Dispose();
        return true;
    }
}
