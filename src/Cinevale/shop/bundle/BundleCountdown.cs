namespace Cinevale;

/// <summary>The bundle's countdown arithmetic: how much of the discount is used up at a moment.</summary>
public static class BundleCountdown
{
    /// <summary>
    /// Seconds used up at <paramref name="now"/> of a discount of <paramref name="length"/> seconds ending at
    /// <paramref name="end"/>; never below 0 nor above the length, so a clock set back cannot rewind past the start.
    /// </summary>
    public static float UsedAt(DateTime now, DateTime end, float length) =>
        now >= end ? length : Math.Clamp(length - (float)(end - now).TotalSeconds, 0, length);

    /// <summary>The end moment of a countdown that has used <paramref name="used"/> of its length by <paramref name="now"/>.</summary>
    public static DateTime EndFrom(DateTime now, float length, float used) =>
        now.AddSeconds(Math.Max(0, length - used));
}
