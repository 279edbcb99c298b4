namespace Cinevale.Engine;

/// <summary>What a node asks of a layout along one axis, in design units.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible)
{
    public static LayoutSize Fixed(float size) => new(size, size, 0);
}
