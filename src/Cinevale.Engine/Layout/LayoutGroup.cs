using System.Numerics;

namespace Cinevale.Engine;

/// <summary>
/// A component that places its node's children. The layout pass asks every group, children before parents, what
/// size it needs along an axis, then, parents before children, to place its children along that axis. Widths are
/// settled before heights, so that wrapped text knows its width before it reports its height.
/// </summary>
public abstract class LayoutGroup : Component
{
    private Padding padding;
    private ChildAlignment childAlignment = ChildAlignment.UpperLeft;
    private readonly LayoutSize[] computed = new LayoutSize[2];

    public Padding Padding
    {
        get => padding;
        set => Set(ref padding, value);
    }

    public ChildAlignment ChildAlignment
    {
        get => childAlignment;
        set => Set(ref childAlignment, value);
    }

    /// <summary>What the group asked for along an axis in the latest layout pass.</summary>
    public LayoutSize Computed(int axis) => computed[axis];

    internal void Calculate(int axis) => computed[axis] = Measure(axis);

    /// <summary>The group's own size needs along an axis, padding included.</summary>
    protected abstract LayoutSize Measure(int axis);

    /// <summary>Whether the group decides its children's size along an axis (their own fitters then stand aside).</summary>
    internal abstract bool ControlsChildSize(int axis);

    /// <summary>Sizes and places the children along an axis.</summary>
    internal abstract void Arrange(int axis);

    /// <summary>Where an inner block of <paramref name="required"/> units starts, given the alignment.</summary>
    protected float StartOffset(int axis, float required)
    {
        var available = Node.Size[axis] - padding.Total(axis);
        return padding.Start(axis) + (available - required) * childAlignment.Fraction(axis);
    }

    /// <summary>
    /// Places a child along an axis: <paramref name="position"/> is measured from the parent's left (x) or top (y)
    /// edge to the child's matching edge. The child is anchored to the parent's top-left corner.
    /// </summary>
    protected static void Place(Node child, int axis, float position, float? size)
    {
        var anchor = axis == 0 ? 0f : 1f;
        child.AnchorMin = Replace(child.AnchorMin, axis, anchor);
        child.AnchorMax = Replace(child.AnchorMax, axis, anchor);
        if (size is { } s)
            child.SizeDelta = Replace(child.SizeDelta, axis, s);
        var extent = child.Size[axis];
        var pivot = child.Pivot[axis];
        var offset = axis == 0 ? position + pivot * extent : -(position + (1 - pivot) * extent);
        child.AnchoredPosition = Replace(child.AnchoredPosition, axis, offset);
    }

    /// <summary>Whether the layout counts a child: active and not opted out.</summary>
    protected static bool Counts(Node child) =>
        child.ActiveSelf && child.GetComponent<LayoutElement>() is not { IgnoreLayout: true };

    protected static Vector2 Replace(Vector2 v, int axis, float value) =>
        axis == 0 ? v with { X = value } : v with { Y = value };

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Node?.MarkLayoutDirty();
    }
}
