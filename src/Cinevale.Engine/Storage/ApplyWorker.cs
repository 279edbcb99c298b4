namespace Cinevale.Engine.Storage;

/// <summary>The thread that moves committed journals into the entry files, away from the frame.</summary>
internal sealed class ApplyWorker : IDisposable
{
    /// <summary>How long a failed apply waits before it tries again, in milliseconds.</summary>
    private const int RetryMilliseconds = 1000;

    private readonly CommittedState state;
    private readonly AutoResetEvent wake = new(false);
    private readonly Thread thread;
    private volatile bool stopping;

    public ApplyWorker(CommittedState state)
    {
        this.state = state;
        thread = new Thread(Run) { IsBackground = true, Name = "Save files" };
        thread.Start();
    }

    public void Wake() => wake.Set();

    public void Dispose()
    {
        stopping = true;
        wake.Set();
        thread.Join();
        wake.Dispose();
    }

    private void Run()
    {
        var healthy = true;
        while (!stopping)
        {
            wake.WaitOne(healthy ? Timeout.Infinite : RetryMilliseconds);
            if (!stopping)
                healthy = state.ApplyAll();
        }
    }
}
