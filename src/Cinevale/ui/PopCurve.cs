namespace Cinevale.Ui;

/// <summary>The scale of a popup as it opens: from half size it overshoots, then settles.</summary>
public static class PopCurve
{
    public const float StartScale = 0.5f;
    public const float PeakScale = 1.2f;

    /// <summary>Seconds to grow to the peak, and again to settle from it.</summary>
    public const float StageSeconds = 0.1f;

    public const float TotalSeconds = 2 * StageSeconds;

    /// <summary>The scale <paramref name="seconds"/> after the popup began to open.</summary>
    public static float ScaleAt(float seconds)
    {
        if (seconds <= 0)
            return StartScale;
        if (seconds < StageSeconds)
            return float.Lerp(StartScale, PeakScale, EaseOut(seconds / StageSeconds));
        if (seconds < TotalSeconds)
            return float.Lerp(PeakScale, 1, EaseInOut((seconds - StageSeconds) / StageSeconds));
        return 1;
    }

    private static float EaseOut(float t) => 1 - (1 - t) * (1 - t);

    private static float EaseInOut(float t) => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);
}
