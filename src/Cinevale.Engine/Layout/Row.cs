namespace Cinevale.Engine;

/// <summary>A node that lays its children out side by side: <c>new Row(gap: 24) { a, b }</c>.</summary>
public class Row : Node
{
    public Row(
        float gap = 0,
        Padding padding = default,
        ChildAlignment alignment = ChildAlignment.MiddleCenter,
        string name = "Row"
    )
        : base(name)
    {
        Layout = AddComponent(
            new RowLayout
            {
                Gap = gap,
                Padding = padding,
                ChildAlignment = alignment,
                ExpandChildHeight = true,
            }
        );
        Fitter = AddComponent(new ContentSizeFitter(FitMode.PreferredSize, FitMode.PreferredSize));
    }

    public RowLayout Layout { get; }

    /// <summary>Makes the row as big as its children; set its modes to Unconstrained to size it by hand.</summary>
    public ContentSizeFitter Fitter { get; }
}
