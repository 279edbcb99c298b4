using System.Numerics;

namespace Cinevale;

/// <summary>Which release opens the box: longer than the least length and upward, less than 30 degrees off vertical.</summary>
public static class SwipeRule
{
    /// <summary>The least swipe, in canvas units; one exactly this long does not count.</summary>
    public const float DefaultMinLength = 5;

    /// <summary>The largest sideways share of a unit swipe that still counts as upward (sin 30 degrees).</summary>
    public const float MaxSideways = 0.5f;

    /// <param name="swipe">Release minus press, y up.</param>
    public static bool Opens(Vector2 swipe, float minLength)
    {
        var length = swipe.Length();
        if (!(length > minLength))
            return false;
        var unit = swipe / length;
        return unit.Y > 0 && unit.X > -MaxSideways && unit.X < MaxSideways;
    }
}
