using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// Runs an action on the engine's thread at the first update after the current frame, as the reactive main-thread
/// scheduling does. (The library's own hand-over loses a failure that arrives during the subscription.)
/// </summary>
public sealed class NextUpdate : IFrameRunnerWorkItem
{
    private readonly Action action;
    private readonly long postedOn;

    private NextUpdate(Action action, long postedOn)
    {
        this.action = action;
        this.postedOn = postedOn;
    }

    public static void Run(Runtime runtime, Action action) =>
        EngineReactive.Of(runtime).Frames.Register(new NextUpdate(action, runtime.Time.FrameCount));

    public bool MoveNext(long frameCount)
    {
        if (frameCount <= postedOn)
            return true;
        action();
        return false;
    }
}
