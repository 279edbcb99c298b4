namespace Cinevale;

/// <summary>
/// One event's handler list. Adding and removing swap the whole list atomically, so any thread may subscribe;
/// a raise works on the list it read at its start. Removal drops the last equal handler, as delegates do.
/// </summary>
public sealed class EventSlot<T>
    where T : Delegate
{
    private T? handlers;

    public T? Handlers => Volatile.Read(ref handlers);

    public void Add(T? handler) => Swap(handler, static (list, h) => (T?)Delegate.Combine(list, h));

    public void Remove(T? handler) =>
        Swap(handler, static (list, h) => (T?)Delegate.Remove(list, h));

    // Retries until no other thread changed the list between the read and the write.
    private void Swap(T? handler, Func<T?, T?, T?> change)
    {
        T? seen,
            now = Volatile.Read(ref handlers);
        do
        {
            seen = now;
            now = Interlocked.CompareExchange(ref handlers, change(seen, handler), seen);
        } while (!ReferenceEquals(now, seen));
    }
}
