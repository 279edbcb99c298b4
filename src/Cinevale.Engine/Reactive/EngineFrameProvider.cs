/*
 * Keeps a list of R3 work items and steps them once per frame, in registration order, from a
 * callback the constructor hooks to the runtime's AfterUpdate phase. An item stays until its
 * MoveNext returns false or throws. Finished items become null during the pass and are compacted
 * after it, so indexes hold steady while callbacks run.
 */
using R3;

namespace Cinevale.Engine;

/// <summary>
/// Reactive frame work (<c>Observable.EveryUpdate</c>, <c>DelayFrame</c>, <c>NextFrame</c>...) of one running
/// engine, run after every component's Update.
/// </summary>
public sealed class EngineFrameProvider : FrameProvider
{
    private readonly Runtime runtime;
    private readonly List<IFrameRunnerWorkItem?> items = [];
    private bool holes;

    internal EngineFrameProvider(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.OnFrame(FramePhase.AfterUpdate, Run);
    }

    public int RegisteredCount => items.Count(static i => i is not null);

    public override long GetFrameCount() => runtime.Time.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback) => items.Add(callback);

    private void Run()
    {
        var frame = runtime.Time.FrameCount;
        // The count is taken up front, so an item registered by a callback during this pass first
        // runs in the next one.
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            var item = items[i];
            if (item is null)
                continue;
            bool keep;
            try
            {
                keep = item.MoveNext(frame);
            }
            catch (Exception ex)
            {
                ObservableSystem.GetUnhandledExceptionHandler()(ex);
                keep = false;
            }
            if (!keep)
            {
                items[i] = null;
                holes = true;
            }
        }
        if (holes)
        {
            items.RemoveAll(static i => i is null);
            holes = false;
        }
    }
}
