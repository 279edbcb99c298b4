using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// One call to the backend that answers exactly once, on the engine's thread: with the backend's answer, or with a
/// failure when the backend fails or the time limit (real time, held while the player is asked which account to use)
/// passes first. A late answer is dropped.
/// </summary>
internal sealed class BoundedCall<T>
{
    private readonly Action<T> success;
    private readonly Action<string> failure;
    private readonly CancellationTokenSource cancel = new();
    private IDisposable? timer;
    private bool answered;
    private TimeSpan waited;

    /// <summary>How often the time limit is looked at.</summary>
    private static readonly TimeSpan Tick = TimeSpan.FromSeconds(0.05);

    private BoundedCall(Action<T> success, Action<string> failure)
    {
        this.success = success;
        this.failure = failure;
    }

    public static void Run(
        Runtime runtime,
        Func<CancellationToken, Task<T>> call,
        TimeSpan limit,
        Action<T> success,
        Action<string> failure
    )
    {
        var bounded = new BoundedCall<T>(success, failure);
        var dispatcher = MainThreadDispatcher.Of(runtime);
        if (limit > TimeSpan.Zero)
            bounded.timer = Observable
                .Interval(Tick, EngineReactive.Of(runtime).RealTime)
                .Subscribe(
                    (bounded, runtime, limit),
                    static (_, state) =>
                    {
                        // While the player is asked which account to use, the call waits for them, not the clock.
                        if (!OnlineServices.IsAskingIn(state.runtime))
                            state.bounded.waited += Tick;
                        if (state.bounded.waited >= state.limit)
                            state.bounded.Fail("timed out");
                    }
                );
        Task<T> task;
        try
        {
            task = call(bounded.cancel.Token);
        }
        catch (Exception ex)
        {
            bounded.Fail(ex.Message);
            return;
        }
        _ = bounded.AwaitAnswer(task, dispatcher);
    }

    private async Task AwaitAnswer(Task<T> task, MainThreadDispatcher dispatcher)
    {
        try
        {
            var answer = await task.ConfigureAwait(false);
            dispatcher.Post(() =>
            {
                if (TakeAnswer())
                    success(answer);
            });
        }
        catch (Exception ex)
        {
            dispatcher.Post(() => Fail(ex.Message));
        }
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
        cancel.Cancel();
        cancel.Dispose();
        return true;
    }
}
