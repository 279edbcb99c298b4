namespace Cinevale.Engine;

/// <summary>
/// Frame time as the game sees it. Scaled time stops when <see cref="TimeScale"/> is 0 (a rewarded video
/// freezes the game); unscaled time always runs while frames run.
/// </summary>
public sealed class GameTime
{
    /// <summary>Seconds between two fixed steps.</summary>
    public const float FixedStepSeconds = 0.02f;

    /// <summary>The longest frame that counts in full; a longer stall is clipped so tweens do not jump.</summary>
    public const float MaxFrameSeconds = 1f / 3f;

    private double fixedAccumulator;

    public float TimeScale { get; set; } = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the engine started (frames only: time spent paused is not counted).</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since the engine started, including pauses, as the host reports them.</summary>
    public double RealtimeSinceStartup { get; internal set; }

    public long FrameCount { get; private set; }

    internal void BeginFrame(float realDelta)
    {
        var delta = Math.Clamp(realDelta, 0f, MaxFrameSeconds);
        UnscaledDeltaTime = delta;
        DeltaTime = delta * TimeScale;
        UnscaledTime += delta;
        Time += DeltaTime;
        FrameCount++;
        fixedAccumulator += DeltaTime;
    }

    /// <summary>How many fixed steps this frame owes.</summary>
    internal int TakeFixedSteps()
    {
        var steps = (int)(fixedAccumulator / FixedStepSeconds);
        fixedAccumulator -= steps * FixedStepSeconds;
        return Math.Min(steps, 10);
    }
}
