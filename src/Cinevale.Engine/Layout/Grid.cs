using System.Numerics;

namespace Cinevale.Engine;

/// <summary>A node that lays its children out in equal cells, row by row.</summary>
public class Grid : Node
{
    public Grid(
        Vector2 cellSize,
        Vector2 spacing = default,
        int columns = 0,
        Padding padding = default,
        ChildAlignment alignment = ChildAlignment.UpperCenter,
        string name = "Grid"
    )
        : base(name)
    {
        Layout = AddComponent(
            new GridLayout
            {
                CellSize = cellSize,
                Spacing = spacing,
                Columns = columns,
                Padding = padding,
                ChildAlignment = alignment,
            }
        );
        Fitter = AddComponent(new ContentSizeFitter(FitMode.Unconstrained, FitMode.PreferredSize));
    }

    public GridLayout Layout { get; }

    /// <summary>Makes the grid as tall as its rows; set its modes to Unconstrained to size it by hand.</summary>
    public ContentSizeFitter Fitter { get; }
}
