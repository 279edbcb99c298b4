namespace Cinevale.Engine;

/// <summary>
/// What a node asks of its parent's layout along an axis. In order of precedence: its <see cref="LayoutElement"/>'s
/// values, the needs of its own <see cref="LayoutGroup"/>, its text's natural size, and otherwise the size it has,
/// so that a node placed by hand keeps its size inside a layout.
/// </summary>
public static class LayoutSizes
{
    public static LayoutSize Of(Node node, int axis)
    {
        var own = Intrinsic(node, axis);
        if (node.GetComponent<LayoutElement>() is not { Enabled: true } element)
            return own;
        var min = element.Min(axis) >= 0 ? element.Min(axis) : own.Min;
        var preferred = element.Preferred(axis) >= 0 ? element.Preferred(axis) : own.Preferred;
        var flexible = element.Flexible(axis) >= 0 ? element.Flexible(axis) : own.Flexible;
        return new LayoutSize(min, MathF.Max(min, preferred), flexible);
    }

    private static LayoutSize Intrinsic(Node node, int axis)
    {
        if (node.GetComponent<LayoutGroup>() is { Enabled: true } group)
            return group.Computed(axis);
        if (node.GetComponent<Text>() is { Enabled: true } text)
        {
            var preferred = axis == 0 ? text.PreferredSize().X : text.PreferredSize(node.Size.X).Y;
            // Text that shrinks, or wraps across, can take whatever space it is given.
            var yields = text.ShrinkToFit || (axis == 0 && text.Wrap);
            return new LayoutSize(yields ? 0 : preferred, preferred, 0);
        }
        return LayoutSize.Fixed(node.Size[axis]);
    }
}
