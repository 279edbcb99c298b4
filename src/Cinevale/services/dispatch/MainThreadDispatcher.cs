using System.Collections;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Hands work from any thread to the engine's own thread: posted actions wait in one locked queue and run, in
/// posting order, early in the next frame. Answers of the backend and of platform dialogs come back through here.
/// The drain holds the queue's lock while it runs the actions, so an action posted by an action runs in the same
/// drain, and work posted by another thread meanwhile waits for the next frame. An action that throws ends the
/// drain (the engine logs it); what is still queued runs from the next frame on.
/// </summary>
public sealed class MainThreadDispatcher : IRuntimeService
{
    private readonly Queue<Action> m_eventQueue = new();

    public static MainThreadDispatcher Of(Runtime runtime) =>
        runtime.Services.Get<MainThreadDispatcher>();

    /// <summary>The dispatcher of the engine running on this thread, made on first use.</summary>
    public static MainThreadDispatcher Instance => Of(Runtime.Current);

    public static MainThreadDispatcher Current => Instance;

    /// <summary>Makes sure the running engine's dispatcher exists, before any answer from another thread comes.</summary>
    public static void CreateInstanceIfNeeded() => _ = Instance;

    /// <summary>Number of actions waiting for the next drain.</summary>
    public int Pending
    {
        get
        {
            lock (m_eventQueue)
                return m_eventQueue.Count;
        }
    }

    public void Attach(Runtime owner) => owner.OnFrame(FramePhase.EarlyUpdate, Drain);

    /// <summary>Queues an action for the engine's thread; safe from any thread.</summary>
    public void enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (m_eventQueue)
            m_eventQueue.Enqueue(action);
    }

    public void Post(Action action) => enqueue(action);

    /// <summary>Queues a routine that starts on the engine's thread at the next drain and runs on from there.</summary>
    public void enqueue(IEnumerator action)
    {
        ArgumentNullException.ThrowIfNull(action);
        enqueue(() => Routines.Start(action));
    }

    /// <summary>Runs everything queued, in order, with what those actions queue in turn.</summary>
    public void Drain()
    {
        lock (m_eventQueue)
        {
            while (m_eventQueue.Count > 0)
                m_eventQueue.Dequeue()();
        }
    }
}
