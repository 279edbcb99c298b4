namespace Cinevale;

/// <summary>How much of the director's experience bar is filled.</summary>
public static class ExperienceFill
{
    /// <summary>The fill's full width, in design units.</summary>
    public const float FullWidth = 263;

    /// <summary>
    /// The share of the needed experience held, never above 1. A need not yet worked out (0, as in a new game before
    /// the bar first starts) shows an empty bar rather than dividing by it.
    /// </summary>
    public static float Fraction(double experience, double needed) =>
        needed <= 0 ? 0 : (float)Math.Clamp(experience / needed, 0, 1);

    public static float Width(float fraction) => fraction * FullWidth;
}
