namespace Cinevale;

/// <summary>What a production's bars and clocks show: never past full, never below empty, never a negative time.</summary>
public static class CardProgress
{
    /// <summary>The share done, 0 to 1; a production of no length shows empty.</summary>
    public static float Fraction(float progress, float time) =>
        time > 0 ? Math.Clamp(progress / time, 0, 1) : 0;

    /// <summary>Seconds left to show; an overshoot shows 0.</summary>
    public static float TimeLeft(float progress, float time) => Math.Max(time - progress, 0);
}
