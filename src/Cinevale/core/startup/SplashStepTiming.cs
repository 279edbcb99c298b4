namespace Cinevale;

/// <summary>When a running step began and ended, in real seconds since the engine started.</summary>
public sealed class SplashStepTiming(float start, bool isIncludeInLoadingDesc)
{
    public float start { get; } = start;

    public float end { get; set; } = start;

    /// <summary>The step shows in the loading text and counts for the slow-connection notice.</summary>
    public bool isIncludeInLoadingDesc { get; } = isIncludeInLoadingDesc;

    public float Duration => end - start;
}
