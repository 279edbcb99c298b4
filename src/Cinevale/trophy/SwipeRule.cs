using System.Numerics;

namespace Cinevale;

/// <summary>When a release after a press counts as the upward swipe that opens the envelope.</summary>
public static class SwipeRule
{
    /// <summary>The shortest swipe, in canvas units.</summary>
    public const float MinLength = 5;

    /// <summary>How far off vertical a swipe may lean: the x of its direction lies strictly inside ±this.</summary>
    public const float MaxLean = 0.5f;

    /// <summary>True for a swipe longer than the minimum, upward (y up) and less than 30 degrees off vertical.</summary>
    public static bool IsUp(Vector2 from, Vector2 to)
    {
        var swipe = to - from;
        if (!(swipe.Length() > MinLength))
            return false;
        var direction = Vector2.Normalize(swipe);
        return direction.Y > 0 && direction.X > -MaxLean && direction.X < MaxLean;
    }
}
