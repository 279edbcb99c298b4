/*
 * Shares a node's length among its children in two steps for each axis: Measure adds up what the
 * children ask for, and Arrange spends the size the node really has. Both steps take a child's
 * need from ChildSize, so the cells handed out agree with the totals. Along the main axis needs
 * add up and gaps count; across it the most demanding child decides. LayoutPass finishes widths
 * before heights, so a height that depends on the width, such as wrapped text, is asked for when
 * the width is settled.
 */
namespace Cinevale.Engine;

/// <summary>
/// Children one after another along a main axis (x for a row, y for a column, top down), with a gap between them.
/// When the group controls a child's size, the child gets its minimum when space is short, grows towards its
/// preferred size as space allows, and shares what remains by its flexible weight. Expanding gives every child a
/// flexible weight of at least one.
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
    private float gap;
    private bool controlChildWidth = true;
    private bool controlChildHeight = true;
    private bool expandChildWidth;
    private bool expandChildHeight;

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    /// <summary>Space between neighbours, in design units.</summary>
    public float Gap
    {
        get => gap;
        set => Set(ref gap, value);
    }

    /// <summary>
    /// With false, children keep their own width and are only moved.
    /// </summary>
    public bool ControlChildWidth
    {
        get => controlChildWidth;
        set => Set(ref controlChildWidth, value);
    }

    public bool ControlChildHeight
    {
        get => controlChildHeight;
        set => Set(ref controlChildHeight, value);
    }

    /// <summary>
    /// Works through the flexible weight alone: without control of the width it widens the child's
    /// cell, not the child.
    /// </summary>
    public bool ExpandChildWidth
    {
        get => expandChildWidth;
        set => Set(ref expandChildWidth, value);
    }

    public bool ExpandChildHeight
    {
        get => expandChildHeight;
        set => Set(ref expandChildHeight, value);
    }

    internal override bool ControlsChildSize(int axis) => Controls(axis);

    private bool Controls(int axis) => axis == 0 ? controlChildWidth : controlChildHeight;

    private bool Expands(int axis) => axis == 0 ? expandChildWidth : expandChildHeight;

    private LayoutSize ChildSize(Node child, int axis)
    {
        // A child that is not controlled asks for exactly the size it has, so its minimum equals
        // its preferred size and short space never shrinks its cell.
        var size = Controls(axis)
            ? LayoutSizes.Of(child, axis)
            : LayoutSize.Fixed(child.Size[axis]);
        return Expands(axis) ? size with { Flexible = MathF.Max(size.Flexible, 1) } : size;
    }

    protected override LayoutSize Measure(int axis)
    {
        var pad = Padding.Total(axis);
        float min = 0,
            preferred = 0,
            flexible = 0;
        var count = 0;
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!Counts(child))
                continue;
            var size = ChildSize(child, axis);
            count++;
            if (axis == MainAxis)
            {
                min += size.Min;
                preferred += size.Preferred;
                flexible += size.Flexible;
            }
            else
            {
                min = MathF.Max(min, size.Min);
                preferred = MathF.Max(preferred, size.Preferred);
                flexible = MathF.Max(flexible, size.Flexible);
            }
        }
        // Gaps lie between counted children only: three children with a gap of 10 add 20. Without
        // the count check an empty group would subtract one gap.
        if (axis == MainAxis && count > 1)
        {
            min += gap * (count - 1);
            preferred += gap * (count - 1);
        }
        // Flexible is a weight, not a length, so padding is not added to it.
        return new LayoutSize(min + pad, MathF.Max(min, preferred) + pad, flexible);
    }

    internal override void Arrange(int axis)
    {
        if (axis == MainAxis)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    private void ArrangeAcross(int axis)
    {
        var size = Node.Size[axis];
        var inner = size - Padding.Total(axis);
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!Counts(child))
                continue;
            var want = ChildSize(child, axis);
            // With 100 inside, a child of minimum 20 and preferred 60 gets 60, or 100 if it is
            // flexible; with 10 inside it gets 20 and sticks out. The upper bound is raised to the
            // minimum because Math.Clamp throws when its bounds cross.
            var extent = Controls(axis)
                ? Math.Clamp(
                    inner,
                    want.Min,
                    want.Flexible > 0
                        ? MathF.Max(inner, want.Min)
                        : MathF.Max(want.Preferred, want.Min)
                )
                : child.Size[axis];
            Place(child, axis, StartOffset(axis, extent), Controls(axis) ? extent : null);
        }
    }

    private void ArrangeAlong(int axis)
    {
        var size = Node.Size[axis];
        var total = Computed(axis);
        var position = Padding.Start(axis);
        // With no flexible child to take the spare space, the children are aligned as one block.
        // The totals include padding, so it is taken off to get the block's own length.
        if (total.Flexible == 0 && total.Preferred < size)
            position = StartOffset(axis, total.Preferred - Padding.Total(axis));
        // How far every child moves from minimum to preferred size. Totals of 100 and 200 in a
        // size of 150 give 0.5, so a child asking 40 to 80 gets 60. Equal totals would divide by
        // zero.
        var lerp =
            total.Min == total.Preferred
                ? 0
                : Math.Clamp((size - total.Min) / (total.Preferred - total.Min), 0, 1);
        // A size of 300 over a preferred 200 with total weight 4 gives 25 for each unit of weight.
        var perFlexible =
            size > total.Preferred && total.Flexible > 0
                ? (size - total.Preferred) / total.Flexible
                : 0;
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!Counts(child))
                continue;
            var want = ChildSize(child, axis);
            var cell = want.Min + (want.Preferred - want.Min) * lerp + want.Flexible * perFlexible;
            if (Controls(axis))
                Place(child, axis, position, cell);
            else
            {
                // The child keeps its size and is aligned within its cell: 60 wide in a cell of
                // 100, at a fraction of 0.5, it starts 20 in.
                var own = child.Size[axis];
                Place(child, axis, position + (cell - own) * ChildAlignment.Fraction(axis), null);
            }
            position += cell + gap;
        }
    }
}
