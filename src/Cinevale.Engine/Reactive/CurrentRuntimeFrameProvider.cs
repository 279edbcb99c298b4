using R3;

namespace Cinevale.Engine;

/// <summary>R3's process-wide frame provider: it hands each request to the engine running on the calling thread.</summary>
internal sealed class CurrentRuntimeFrameProvider : FrameProvider
{
    public override long GetFrameCount() => Target.GetFrameCount();

    public override void Register(IFrameRunnerWorkItem callback) => Target.Register(callback);

    private static EngineFrameProvider Target =>
        Runtime.CurrentOrNull is { } runtime
            ? EngineReactive.Of(runtime).Frames
            : throw new InvalidOperationException(
                "Frame-based reactive operators need a running engine on this thread."
            );
}
