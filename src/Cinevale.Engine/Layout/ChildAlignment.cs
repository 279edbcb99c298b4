namespace Cinevale.Engine;

/// <summary>Where children sit inside a layout when they do not fill it.</summary>
public enum ChildAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class ChildAlignmentExtensions
{
    /// <summary>0 at the start of the axis (left, or top), 1 at its end.</summary>
    public static float Fraction(this ChildAlignment alignment, int axis) =>
        axis == 0 ? (int)alignment % 3 * 0.5f : (int)alignment / 3 * 0.5f;
}
