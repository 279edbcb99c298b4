namespace Cinevale.Engine;

/// <summary>
/// Overrides the sizes a node reports to the layout around it. A negative value (the default) leaves that size to
/// the node's own layout, text or current size.
/// </summary>
public sealed class LayoutElement : Component
{
    private float minWidth = -1;
    private float minHeight = -1;
    private float preferredWidth = -1;
    private float preferredHeight = -1;
    private float flexibleWidth = -1;
    private float flexibleHeight = -1;
    private bool ignoreLayout;

    public float MinWidth
    {
        get => minWidth;
        set => Set(ref minWidth, value);
    }

    public float MinHeight
    {
        get => minHeight;
        set => Set(ref minHeight, value);
    }

    public float PreferredWidth
    {
        get => preferredWidth;
        set => Set(ref preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => preferredHeight;
        set => Set(ref preferredHeight, value);
    }

    /// <summary>Share of the space left over once every preferred size is met.</summary>
    public float FlexibleWidth
    {
        get => flexibleWidth;
        set => Set(ref flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => flexibleHeight;
        set => Set(ref flexibleHeight, value);
    }

    /// <summary>The parent's layout neither counts nor moves this node.</summary>
    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set
        {
            if (ignoreLayout == value)
                return;
            ignoreLayout = value;
            Node?.Parent?.MarkLayoutDirty();
        }
    }

    internal float Min(int axis) => axis == 0 ? minWidth : minHeight;

    internal float Preferred(int axis) => axis == 0 ? preferredWidth : preferredHeight;

    internal float Flexible(int axis) => axis == 0 ? flexibleWidth : flexibleHeight;

    private void Set(ref float field, float value)
    {
        if (field == value)
            return;
        field = value;
        Node?.MarkLayoutDirty();
    }
}
