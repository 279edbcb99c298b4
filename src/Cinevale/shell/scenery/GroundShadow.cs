namespace Cinevale;

/// <summary>How a flying object's shadow on the ground grows and fades with the object's height.</summary>
public static class GroundShadow
{
    /// <summary>The object's height over the shadow as a share of the height at which the shadow is gone.</summary>
    public static float Distance(float shadowY, float originY, float maxDistance) =>
        MathF.Abs(shadowY - originY) / maxDistance;

    /// <summary>The shadow's scale against its own: it spreads as the object rises.</summary>
    public static float Scale(float distance, float maxScale) => (maxScale - 1) * distance + 1;

    /// <summary>The shadow's opacity: it fades as the object rises, and never shows darker than it was drawn.</summary>
    public static float Alpha(float distance, float initialAlpha) =>
        Math.Clamp(1 - distance, 0, initialAlpha);
}
