using System.Numerics;

namespace Cinevale.Engine;

/// <summary>
/// Children in cells of one size, filled row by row from the top left. With <see cref="Columns"/> at 0 the grid
/// takes as many columns as its width holds. Every child is sized to the cell.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    private Vector2 cellSize = new(100, 100);
    private Vector2 spacing;
    private int columns;

    public Vector2 CellSize
    {
        get => cellSize;
        set => Set(ref cellSize, value);
    }

    /// <summary>Space between cells, across and down.</summary>
    public Vector2 Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    /// <summary>A fixed number of columns, or 0 to fit the width.</summary>
    public int Columns
    {
        get => columns;
        set => Set(ref columns, Math.Max(0, value));
    }

    /// <summary>How many columns a width of <paramref name="inner"/> units holds, at least one.</summary>
    public static int ColumnsThatFit(float inner, float cell, float gap) =>
        Math.Max(1, (int)MathF.Floor((inner + gap + 0.001f) / (cell + gap)));

    /// <summary>The extent of <paramref name="count"/> cells and the gaps between them.</summary>
    public static float Span(int count, float cell, float gap) =>
        count <= 0 ? 0 : count * cell + (count - 1) * gap;

    protected override LayoutSize Measure(int axis)
    {
        var count = CountedChildren();
        var pad = Padding.Total(axis);
        if (axis == 0)
        {
            var preferredColumns =
                columns > 0 ? columns : Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count)));
            var min = Span(columns > 0 ? columns : 1, cellSize.X, spacing.X) + pad;
            return new LayoutSize(min, Span(preferredColumns, cellSize.X, spacing.X) + pad, 0);
        }
        var rows = RowCount(count);
        var height = Span(rows, cellSize.Y, spacing.Y) + pad;
        return new LayoutSize(height, height, 0);
    }

    internal override bool ControlsChildSize(int axis) => true;

    internal override void Arrange(int axis)
    {
        var count = CountedChildren();
        var cols = ActualColumns();
        var usedColumns = Math.Min(cols, Math.Max(count, 1));
        var start =
            axis == 0
                ? StartOffset(0, Span(usedColumns, cellSize.X, spacing.X))
                : StartOffset(1, Span(RowCount(count), cellSize.Y, spacing.Y));
        var index = 0;
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!Counts(child))
                continue;
            var cell = axis == 0 ? index % cols : index / cols;
            var step = axis == 0 ? cellSize.X + spacing.X : cellSize.Y + spacing.Y;
            Place(child, axis, start + cell * step, cellSize[axis]);
            index++;
        }
    }

    private int ActualColumns() =>
        columns > 0
            ? columns
            : ColumnsThatFit(Node.Size.X - Padding.Total(0), cellSize.X, spacing.X);

    private int RowCount(int count) =>
        count == 0 ? 0 : (count + ActualColumns() - 1) / ActualColumns();

    private int CountedChildren()
    {
        var count = 0;
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
            if (Counts(children[i]))
                count++;
        return count;
    }
}
