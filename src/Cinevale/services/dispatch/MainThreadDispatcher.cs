using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Hands work from any thread to the engine's own thread: posted actions wait in a locked queue and run, in posting
/// order, early in the next frame. Answers of the backend and of platform dialogs come back through here.
/// </summary>
public sealed class MainThreadDispatcher : IRuntimeService
{
    private readonly Lock gate = new();
    private Queue<Action> posting = new();

    // Swapped with the posting queue under the lock, so the drain runs the work without holding the lock and work
    // posted while draining waits for the next frame.
    private Queue<Action> draining = new();
    private Runtime? runtime;

    public static MainThreadDispatcher Of(Runtime runtime) =>
        runtime.Services.Get<MainThreadDispatcher>();

    /// <summary>The dispatcher of the engine running on this thread.</summary>
    public static MainThreadDispatcher Current => Of(Runtime.Current);

    /// <summary>Number of actions waiting for the next drain.</summary>
    public int Pending
    {
        get
        {
            lock (gate)
                return posting.Count;
        }
    }

    public void Attach(Runtime owner)
    {
        runtime = owner;
        owner.OnFrame(FramePhase.EarlyUpdate, Drain);
    }

    /// <summary>Queues an action for the engine's thread; safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate)
            posting.Enqueue(action);
    }

    /// <summary>Runs everything posted before the call, in order; one failing action does not stop the others.</summary>
    public void Drain()
    {
        lock (gate)
        {
            if (posting.Count == 0)
                return;
            (posting, draining) = (draining, posting);
        }
        while (draining.TryDequeue(out var action))
        {
            if (runtime is null)
                action();
            else
                runtime.Guard(null, action);
        }
    }
}
