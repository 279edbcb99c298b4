using System.Numerics;

namespace Cinevale;

/// <summary>
/// The swipes of the reveals: the upward one that opens a box or an envelope (longer than the least length, less than
/// 30 degrees off vertical) and the leftward one that turns to the next card.
/// </summary>
public static class SwipeRule
{
    /// <summary>The least swipe, in canvas units; one exactly this long does not count.</summary>
    public const float DefaultMinLength = 5;

    /// <summary>The largest sideways share of a unit swipe that still counts as upward (sin 30 degrees).</summary>
    public const float MaxSideways = 0.5f;

    /// <summary>The least swipe that turns to the next card, in canvas units: a short slip stays a tap.</summary>
    public const float CardSwipeLength = 60;

    /// <summary>Whether a swipe turns to the next card: leftward, more sideways than upright, and long enough.</summary>
    public static bool NextCard(Vector2 swipe) =>
        swipe.Length() > CardSwipeLength && swipe.X < 0 && MathF.Abs(swipe.X) > MathF.Abs(swipe.Y);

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
