/*
 * Joins two streams into one through a single extension method, which can be applied repeatedly
 * for longer chains. The first stream's value selects the second stream, whose values and
 * completion then become the chain's own.
 */
using R3;

namespace Cinevale;

/// <summary>
/// Chains service streams that each yield one value: the next step starts on the value of the one before, and a
/// failing step ends the chain with its failure, leaving the later steps unstarted.
/// </summary>
public static class StreamChain
{
    public static Observable<TNext> Then<T, TNext>(
        this Observable<T> first,
        Func<T, Observable<TNext>> next
    ) =>
        Observable.Create<TNext, (Observable<T> First, Func<T, Observable<TNext>> Next)>(
            (first, next),
            static (observer, state) =>
            {
                // Holds the subscriptions of both steps, so disposing the chain disposes whichever
                // has been made.
                var steps = new CompositeDisposable();
                var started = false;
                steps.Add(
                    state.First.Subscribe(
                        value =>
                        {
                            // Later values of the first stream are dropped, so the next step is
                            // started at most once.
                            if (started)
                                return;
                            started = true;
                            IDisposable after;
                            try
                            {
                                after = state
                                    .Next(value)
                                    .Subscribe(observer.OnNext, observer.OnCompleted);
                            }
                            catch (Exception ex)
                            {
                                // Covers a throw while the next stream is built or subscribed to;
                                // without this the chain would not complete.
                                observer.OnCompleted(Result.Failure(ex));
                                return;
                            }
                            steps.Add(after);
                        },
                        result =>
                        {
                            // A plain completion after a value is ignored, since the second step
                            // decides the end. Completion without a value would leave the chain
                            // hanging, so it becomes a failure.
                            if (result.IsFailure)
                                observer.OnCompleted(result);
                            else if (!started)
                                observer.OnCompleted(Result.Failure(new StreamFailure("no value")));
                        }
                    )
                );
                return steps;
            }
        );
}
