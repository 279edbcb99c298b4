namespace Cinevale.Platform.Parse;

/// <summary>
/// Runs asynchronous jobs one at a time in the order they were queued. A job that fails or is
/// cancelled does not stop the ones behind it.
/// </summary>
public sealed class SerialQueue
{
    private readonly Lock gate = new();
    private Task tail = Task.CompletedTask;

    public Task<T> Enqueue<T>(Func<Task<T>> job, CancellationToken cancellationToken = default)
    {
        lock (gate)
        {
            var previous = tail;
            var next = RunAfter(previous, job, cancellationToken);
            tail = next.ContinueWith(
                static _ => { },
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
            return next;
        }
    }

    private static async Task<T> RunAfter<T>(
        Task previous,
        Func<Task<T>> job,
        CancellationToken cancellationToken
    )
    {
        await previous.ConfigureAwait(false);
        cancellationToken.ThrowIfCancellationRequested();
        return await job().ConfigureAwait(false);
    }
}
