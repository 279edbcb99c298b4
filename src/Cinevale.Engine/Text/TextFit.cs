using System.Numerics;

namespace Cinevale.Engine;

/// <summary>Chooses the size at which a text fits a box, and says when no allowed size does.</summary>
public static class TextFit
{
    /// <summary>Sizes are tried in steps of this many design units.</summary>
    public const float SizeStep = 1;

    /// <summary>Slack allowed for rounding when comparing a layout with its box, in design units.</summary>
    public const float Tolerance = 0.5f;

    public static bool Fits(TextLayout layout, Vector2 box) =>
        !layout.HasBrokenWord
        && layout.Width <= box.X + Tolerance
        && layout.Height <= box.Y + Tolerance;

    /// <summary>
    /// The largest size from <paramref name="maxSize"/> down to <paramref name="minSize"/> whose layout fits the
    /// box, found by bisection; the layout at <paramref name="minSize"/> with <c>Fits = false</c> when none does.
    /// Layouts tried and not chosen are disposed.
    /// </summary>
    public static (TextLayout Layout, bool Fits) Shrink(
        Func<float, TextLayout> layoutAt,
        float maxSize,
        float minSize,
        Vector2 box
    )
    {
        minSize = MathF.Min(minSize, maxSize);
        var first = layoutAt(maxSize);
        if (Fits(first, box))
            return (first, true);
        var steps = (int)MathF.Ceiling((maxSize - minSize) / SizeStep);
        if (steps <= 0)
            return (first, false);
        first.Dispose();
        // Smaller sizes fit more easily: look for the first step, counted down from the largest size, that fits.
        var low = 1;
        var high = steps;
        TextLayout? best = null;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var layout = layoutAt(SizeAt(maxSize, minSize, mid, steps));
            if (Fits(layout, box))
            {
                best?.Dispose();
                best = layout;
                high = mid - 1;
            }
            else
            {
                layout.Dispose();
                low = mid + 1;
            }
        }
        return best is null ? (layoutAt(minSize), false) : (best, true);
    }

    private static float SizeAt(float maxSize, float minSize, int step, int steps) =>
        step >= steps ? minSize : maxSize - step * SizeStep;
}
