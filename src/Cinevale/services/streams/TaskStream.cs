/*
 * Starts the task when subscribed to and posts its outcome to the runtime's main-thread
 * dispatcher, where the observer is called.
 */
using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>A task-shaped service call as a cold stream whose value or failure arrives on the engine's thread.</summary>
public static class TaskStream
{
    public static Observable<T> From<T>(Runtime runtime, Func<CancellationToken, Task<T>> call) =>
        Observable.Create<T, (Runtime Runtime, Func<CancellationToken, Task<T>> Call)>(
            (runtime, call),
            static (observer, state) =>
            {
                var cancel = new CancellationTokenSource();
                var dispatcher = MainThreadDispatcher.Of(state.Runtime);
                // The task can be discarded because Answer catches the call's exceptions itself.
                // Disposing the subscription cancels the token; a call that ignores it runs on.
                _ = Answer();
                return Disposable.Create(cancel.Cancel);

                async Task Answer()
                {
                    try
                    {
                        // The continuation may resume on a pool thread, hence the posts. Calling
                        // inside the try also turns an exception thrown before any task is
                        // returned into a stream failure.
                        var value = await state.Call(cancel.Token).ConfigureAwait(false);
                        dispatcher.Post(() =>
                        {
                            observer.OnNext(value);
                            observer.OnCompleted();
                        });
                    }
                    catch (Exception ex)
                    {
                        dispatcher.Post(() => observer.OnCompleted(Result.Failure(ex)));
                    }
                }
            }
        );
}
