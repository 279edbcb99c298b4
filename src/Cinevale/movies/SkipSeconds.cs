namespace Cinevale;

/// <summary>How many seconds a skip takes off a production.</summary>
public static class SkipSeconds
{
    /// <summary>
    /// A whole number of seconds when one is given; otherwise a share of the production time, at most what is left;
    /// a share of exactly 0 takes everything that is left, a negative share nothing.
    /// </summary>
    public static float Of(
        float durationTime,
        float durationProgress,
        float timePercent,
        int timeDeduction
    )
    {
        if (timeDeduction >= 1)
            return timeDeduction;
        var remaining = durationTime - durationProgress;
        if (timePercent == 0)
            return remaining;
        if (timePercent > 0)
            return Math.Min(durationTime * timePercent, remaining);
        return 0;
    }
}
