using R3;

namespace Cinevale;

/// <summary>How the start-up's steps are put together: sequences, a side-by-side join and delayed reports.</summary>
public static class SplashChain
{
    /// <summary>
    /// Holds each report and the completion back by <paramref name="delay"/>; a failure passes at once, so a gate
    /// that stops the start-up stops it without waiting.
    /// </summary>
    public static Observable<T> Delayed<T>(
        this Observable<T> source,
        TimeSpan delay,
        TimeProvider clock
    ) =>
        Observable.Create<T, (Observable<T> Source, TimeSpan Delay, TimeProvider Clock)>(
            (source, delay, clock),
            static (observer, state) =>
            {
                var pending = new CompositeDisposable();
                var upstream = state.Source.Subscribe(
                    value =>
                        pending.Add(
                            Observable
                                .Timer(state.Delay, state.Clock)
                                .Subscribe(_ => observer.OnNext(value))
                        ),
                    result =>
                    {
                        if (result.IsFailure)
                            observer.OnCompleted(result);
                        else
                            pending.Add(
                                Observable
                                    .Timer(state.Delay, state.Clock)
                                    .Subscribe(_ => observer.OnCompleted())
                            );
                    }
                );
                pending.Add(upstream);
                return pending;
            }
        );

    /// <summary>Runs the sequences one after another.</summary>
    public static Observable<T> Then<T>(this Observable<T> first, params Observable<T>[] next) =>
        Observable.Concat([first, .. next]);

    /// <summary>Runs both side by side: done when both are, failed as soon as either fails.</summary>
    public static Observable<T> Beside<T>(this Observable<T> left, Observable<T> right) =>
        Observable.Merge(left, right);
}
