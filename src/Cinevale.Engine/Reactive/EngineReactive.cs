namespace Cinevale.Engine;

/// <summary>
/// The reactive clocks of one running engine. R3's defaults forward here, to the engine running on the calling
/// thread: frame operators use <see cref="Frames"/> and time operators <see cref="GameTime"/>. Pass
/// <see cref="RealTime"/> to an operator that must keep counting while the game's time scale is 0.
/// </summary>
public sealed class EngineReactive
{
    private EngineReactive(Runtime runtime)
    {
        Frames = new EngineFrameProvider(runtime);
        GameTime = new EngineTimeProvider(runtime, real: false);
        RealTime = new EngineTimeProvider(runtime, real: true);
    }

    public EngineFrameProvider Frames { get; }

    /// <summary>Scaled time: stops while the time scale is 0.</summary>
    public EngineTimeProvider GameTime { get; }

    /// <summary>Real time, whatever the time scale.</summary>
    public EngineTimeProvider RealTime { get; }

    public static EngineReactive Of(Runtime runtime) =>
        runtime.Services.GetOrAdd(() => new EngineReactive(runtime));

    /// <summary>The clocks of the engine running on this thread.</summary>
    public static EngineReactive Current => Of(Runtime.Current);
}
