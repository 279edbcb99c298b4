namespace Cinevale.Engine;

/// <summary>Space kept free inside a layout's edges, in design units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float by) => new(by, by, by, by);

    public static Padding Symmetric(float horizontal, float vertical) =>
        new(horizontal, horizontal, vertical, vertical);

    /// <summary>Padding at the start of an axis: left for x, top for y.</summary>
    public float Start(int axis) => axis == 0 ? Left : Top;

    public float Total(int axis) => axis == 0 ? Left + Right : Top + Bottom;
}
