using System.Numerics;

namespace Cinevale.Engine;

/// <summary>
/// Tweens of a node's rectangle. Positions are in the node's own design units (world positions in canvas units:
/// multiply world units by <see cref="Canvas.UnitsPerWorldUnit"/>). Each tween is tied to the node and dies with it.
/// </summary>
public static class NodeTweens
{
    public static Tween TweenAnchoredPosition(this Node node, Vector2 end, float seconds) =>
        Tween.Make(node, TweenProperty.AnchoredPosition, V(end), seconds);

    public static Tween TweenAnchoredX(this Node node, float x, float seconds) =>
        Tween.Make(node, TweenProperty.AnchoredX, new Vector4(x, 0, 0, 0), seconds);

    public static Tween TweenAnchoredY(this Node node, float y, float seconds) =>
        Tween.Make(node, TweenProperty.AnchoredY, new Vector4(0, y, 0, 0), seconds);

    /// <summary>Moves the pivot within the parent's space.</summary>
    public static Tween TweenLocalPosition(this Node node, Vector2 end, float seconds) =>
        Tween.Make(node, TweenProperty.LocalPosition, V(end), seconds);

    public static Tween TweenLocalX(this Node node, float x, float seconds) =>
        Tween.Make(node, TweenProperty.LocalX, new Vector4(x, 0, 0, 0), seconds);

    public static Tween TweenLocalY(this Node node, float y, float seconds) =>
        Tween.Make(node, TweenProperty.LocalY, new Vector4(0, y, 0, 0), seconds);

    /// <summary>Moves the pivot to a place on the canvas.</summary>
    public static Tween TweenWorldPosition(this Node node, Vector2 end, float seconds) =>
        Tween.Make(node, TweenProperty.WorldPosition, V(end), seconds);

    public static Tween TweenWorldX(this Node node, float x, float seconds) =>
        Tween.Make(node, TweenProperty.WorldX, new Vector4(x, 0, 0, 0), seconds);

    public static Tween TweenWorldY(this Node node, float y, float seconds) =>
        Tween.Make(node, TweenProperty.WorldY, new Vector4(0, y, 0, 0), seconds);

    public static Tween TweenScale(this Node node, float end, float seconds) =>
        Tween.Make(node, TweenProperty.Scale, new Vector4(end, end, 0, 0), seconds);

    public static Tween TweenScale(this Node node, Vector2 end, float seconds) =>
        Tween.Make(node, TweenProperty.Scale, V(end), seconds);

    public static Tween TweenScaleX(this Node node, float x, float seconds) =>
        Tween.Make(node, TweenProperty.ScaleX, new Vector4(x, 0, 0, 0), seconds);

    public static Tween TweenScaleY(this Node node, float y, float seconds) =>
        Tween.Make(node, TweenProperty.ScaleY, new Vector4(0, y, 0, 0), seconds);

    public static Tween TweenSize(this Node node, Vector2 end, float seconds) =>
        Tween.Make(node, TweenProperty.Size, V(end), seconds);

    /// <summary>Turns to an angle in degrees, counter-clockwise, by the shortest way the numbers give (no wrapping).</summary>
    public static Tween TweenRotation(this Node node, float degrees, float seconds) =>
        Tween.Make(node, TweenProperty.Rotation, new Vector4(degrees, 0, 0, 0), seconds);

    /// <summary>
    /// Hops to a local position along <paramref name="jumps"/> arcs, each rising <paramref name="height"/> units
    /// above the straight path; the easing shapes the whole way.
    /// </summary>
    public static Tween TweenJump(
        this Node node,
        Vector2 end,
        float height,
        int jumps,
        float seconds
    )
    {
        var tween = Tween.Make(node, TweenProperty.Jump, V(end), seconds);
        tween.Core!.Shape = new Vector4(height, Math.Max(1, jumps), 0, 0);
        return tween;
    }

    /// <summary>Swings the scale by <paramref name="strength"/> and back to where it was.</summary>
    public static Tween TweenPunchScale(
        this Node node,
        Vector2 strength,
        float seconds,
        float vibrato = 3
    ) => Shaped(node, TweenProperty.PunchScale, strength, seconds, vibrato);

    /// <summary>Swings the anchored position by <paramref name="strength"/> and back to where it was.</summary>
    public static Tween TweenPunchPosition(
        this Node node,
        Vector2 strength,
        float seconds,
        float vibrato = 3
    ) => Shaped(node, TweenProperty.PunchPosition, strength, seconds, vibrato);

    /// <summary>Shakes the anchored position at random within <paramref name="strength"/>, calming down to rest.</summary>
    public static Tween TweenShakePosition(this Node node, Vector2 strength, float seconds) =>
        Shaped(node, TweenProperty.ShakePosition, strength, seconds, 0).SetEase(Ease.Linear);

    /// <summary>Kills every tween tied to this node; with <paramref name="complete"/> each jumps to its end first.</summary>
    public static void KillTweens(this Node node, bool complete = false) =>
        Tweens.Kill(node, complete);

    private static Tween Shaped(
        Node node,
        TweenProperty property,
        Vector2 strength,
        float seconds,
        float vibrato
    )
    {
        var tween = Tween.Make(node, property, V(strength), seconds);
        tween.Core!.Shape = new Vector4(vibrato, 0, 0, 0);
        return tween;
    }

    private static Vector4 V(Vector2 v) => new(v.X, v.Y, 0, 0);
}
