namespace Cinevale.Engine;

/// <summary>The formulas of a scroll view's motion, one axis at a time.</summary>
public static class ScrollMath
{
    /// <summary>
    /// How far the content must move along one axis to cover the view again; 0 when it does. Content shorter than
    /// the view counts as grown to the view's length around its pivot, so it rests where its pivot puts it.
    /// </summary>
    public static float EdgeOffset(
        float contentMin,
        float contentMax,
        float viewMin,
        float viewMax,
        float pivot
    )
    {
        var shortfall = (viewMax - viewMin) - (contentMax - contentMin);
        if (shortfall > 0)
        {
            contentMin -= shortfall * pivot;
            contentMax += shortfall * (1 - pivot);
        }
        if (contentMin > viewMin)
            return viewMin - contentMin;
        if (contentMax < viewMax)
            return viewMax - contentMax;
        return 0;
    }

    /// <summary>
    /// How far content pulled <paramref name="overshoot"/> past an edge is shown to go: less and less the further it
    /// is pulled, never as far as the view's length.
    /// </summary>
    public static float RubberBand(float overshoot, float viewLength)
    {
        if (viewLength <= 0)
            return 0;
        var pulled = 1 - 1 / (MathF.Abs(overshoot) * 0.55f / viewLength + 1);
        return pulled * viewLength * MathF.Sign(overshoot);
    }

    /// <summary>Speed left after <paramref name="seconds"/> when a share <paramref name="ratePerSecond"/> of it is kept each second.</summary>
    public static float Decelerate(float speed, float ratePerSecond, float seconds) =>
        speed * MathF.Pow(ratePerSecond, seconds);

    /// <summary>
    /// A critically damped spring towards <paramref name="target"/> that arrives in about
    /// <paramref name="smoothSeconds"/>; <paramref name="speed"/> carries its speed from one step to the next.
    /// </summary>
    public static float SpringTowards(
        float current,
        float target,
        ref float speed,
        float smoothSeconds,
        float seconds
    )
    {
        var omega = 2 / MathF.Max(0.0001f, smoothSeconds);
        var x = omega * seconds;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * seconds;
        speed = (speed - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        // Never past the target.
        if (target - current > 0 == result > target)
        {
            result = target;
            speed = 0;
        }
        return result;
    }

    /// <summary>Where the view lies along the content: 0 at the content's low end, 1 at its high end.</summary>
    public static float Normalized(float contentMin, float contentMax, float viewMin, float viewMax)
    {
        var travel = (contentMax - contentMin) - (viewMax - viewMin);
        if (travel <= 0)
            return viewMin > contentMin ? 1 : 0;
        return (viewMin - contentMin) / travel;
    }

    /// <summary>How far the content moves to put the view at <paramref name="normalized"/>.</summary>
    public static float ShiftFor(
        float normalized,
        float contentMin,
        float contentMax,
        float viewMin,
        float viewMax
    )
    {
        var travel = (contentMax - contentMin) - (viewMax - viewMin);
        if (travel <= 0)
            return 0;
        var wantedMin = viewMin - normalized * travel;
        return wantedMin - contentMin;
    }
}
