namespace Cinevale.Engine;

/// <summary>A node that stacks its children top to bottom: <c>new Column(gap: 32) { a, b }</c>.</summary>
public class Column : Node
{
    public Column(
        float gap = 0,
        Padding padding = default,
        ChildAlignment alignment = ChildAlignment.UpperCenter,
        string name = "Column"
    )
        : base(name)
    {
        Layout = AddComponent(
            new ColumnLayout
            {
                Gap = gap,
                Padding = padding,
                ChildAlignment = alignment,
                ExpandChildWidth = true,
            }
        );
        Fitter = AddComponent(new ContentSizeFitter(FitMode.Unconstrained, FitMode.PreferredSize));
    }

    public ColumnLayout Layout { get; }

    /// <summary>Makes the column as tall as its children; set its modes to Unconstrained to size it by hand.</summary>
    public ContentSizeFitter Fitter { get; }
}
