using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The shape every client operation takes as a stream: the operation starts on subscription, on the engine's thread,
/// and only its first answer counts, a value (then completion) or a failure named after what refused it. Disposing
/// a subscription does not stop a request already made; its late answer goes nowhere.
/// </summary>
public static class OneAnswer
{
    /// <summary>
    /// Starts the operation at once, not on the next frame: an upload raised by closing the window must be under
    /// way before the window goes.
    /// </summary>
    public static Observable<T> Create<T>(Runtime runtime, Action<Action<T>, Action<string>> run) =>
        Observable.Create<T, (Runtime Runtime, Action<Action<T>, Action<string>> Run)>(
            (runtime, run),
            static (observer, state) =>
            {
                var answered = false;
                using (state.Runtime.Enter())
                    state.Run(
                        value =>
                        {
                            if (answered)
                                return;
                            answered = true;
                            observer.OnNext(value);
                            observer.OnCompleted();
                        },
                        message =>
                        {
                            if (answered)
                                return;
                            answered = true;
                            observer.OnCompleted(Result.Failure(new StreamFailure(message)));
                        }
                    );
                return Disposable.Empty;
            }
        );

    /// <summary>
    /// A start-up step that does its work on the first subscription of the run only; <typeparamref name="TMark"/>
    /// remembers, in the run's services, that it was done.
    /// </summary>
    public static Observable<Unit> OncePerRun<TMark>(
        Runtime runtime,
        Action first,
        Action? again = null
    )
        where TMark : class, new() =>
        Observable.Defer(() =>
        {
            if (runtime.Services.Find<TMark>() is null)
            {
                runtime.Services.Set(new TMark());
                using (runtime.Enter())
                    first();
            }
            else
                again?.Invoke();
            return Observable.Return(Unit.Default);
        });
}
