/*
 * Checks that layout gives nodes the sizes and positions worked out by hand from gaps, padding and
 * child sizes. A test builds a small tree on a Stage, runs LayoutPass or a whole frame, and reads
 * sizes or rectangles afterwards. Positions are measured from the parent's centre with y up, so a
 * column 200 high has its top edge at 100. The last tests cover when a pass is needed at all.
 */
using System.Numerics;
using Cinevale.Engine.Tests.Drawing;

namespace Cinevale.Engine.Tests.Layout;

public sealed class LayoutTests
{
    private static Node Sized(string name, float width, float height) =>
        new Node(name).Place(0, 0, width, height);

    /// <summary>A node's rectangle in its parent's space, y up: left, bottom, right, top.</summary>
    private static (float L, float B, float R, float T) InParent(Node node)
    {
        // Rect is relative to the node's own position, so LocalPosition is added to bring its
        // edges into the parent's space.
        var rect = node.Rect;
        var at = node.LocalPosition;
        return (at.X + rect.Left, at.Y + rect.Bottom, at.X + rect.Right, at.Y + rect.Top);
    }

    [Fact]
    public void A_column_stacks_children_from_the_top_with_gaps_padding_and_fits_its_height()
    {
        var stage = new Stage();
        var column = new Column(gap: 10, padding: new Padding(20, 20, 30, 40))
        {
            Sized("A", 100, 50),
            Sized("B", 100, 70),
        };
        column.Place(0, 0, 400, 10);
        stage.Add(column);
        LayoutPass.Run(stage.Runtime);

        // The column starts 10 high and grows to 200, which puts its top at 100. A then starts at
        // 100 - 30 = 70 and ends at 20; B starts a gap lower at 10 and ends at -60, leaving the 40
        // of bottom padding.
        Assert.Equal(new Vector2(400, 30 + 50 + 10 + 70 + 40), column.Size);
        // Children fill the width inside the padding and run down from the top edge.
        Assert.Equal((-180f, 20f, 180f, 70f), InParent(column.Children[0]));
        Assert.Equal((-180f, -60f, 180f, 10f), InParent(column.Children[1]));
    }

    [Fact]
    public void A_row_centres_children_it_does_not_stretch_and_sizes_itself_to_them()
    {
        var stage = new Stage();
        var row = new Row(gap: 24) { Sized("A", 100, 40), Sized("B", 200, 80) };
        stage.Add(row);
        LayoutPass.Run(stage.Runtime);

        // The width is 100 + 24 + 200 = 324 and the height that of the taller child, 80. A was
        // made 40 high but spans -40 to 40, the full height of the row.
        Assert.Equal(new Vector2(324, 80), row.Size);
        Assert.Equal((-162f, -40f, -62f, 40f), InParent(row.Children[0]));
        Assert.Equal((-38f, -40f, 162f, 40f), InParent(row.Children[1]));
    }

    [Fact]
    public void Flexible_children_share_the_space_left_once_preferred_sizes_are_met()
    {
        var stage = new Stage();
        var row = stage.Add(Sized("Row", 600, 100));
        row.AddComponent(new RowLayout { Gap = 0 });
        var fixedChild = Sized("Fixed", 100, 100);
        var one = Sized("One", 0, 100)
            .With(new LayoutElement { PreferredWidth = 50, FlexibleWidth = 1 });
        var three = Sized("Three", 0, 100)
            .With(new LayoutElement { PreferredWidth = 50, FlexibleWidth = 3 });
        row.Add(fixedChild);
        row.Add(one);
        row.Add(three);
        LayoutPass.Run(stage.Runtime);

        // Preferred widths take 100 + 50 + 50 of the 600, which leaves 400 to share 1 to 3: One
        // gets 150 and Three 350.
        Assert.Equal(100, fixedChild.Size.X);
        Assert.Equal(50 + 400 * 0.25f, one.Size.X);
        Assert.Equal(50 + 400 * 0.75f, three.Size.X);
    }

    [Fact]
    public void Short_space_squeezes_children_from_preferred_towards_minimum()
    {
        var stage = new Stage();
        var row = stage.Add(Sized("Row", 300, 100));
        row.AddComponent(new RowLayout());
        var a = Sized("A", 0, 100).With(new LayoutElement { MinWidth = 100, PreferredWidth = 200 });
        var b = Sized("B", 0, 100).With(new LayoutElement { MinWidth = 100, PreferredWidth = 200 });
        row.Add(a);
        row.Add(b);
        LayoutPass.Run(stage.Runtime);

        // Preferred widths add up to 400 and minimums to 200, so 300 lies halfway and each child
        // ends halfway between 100 and 200.
        Assert.Equal(150, a.Size.X);
        Assert.Equal(150, b.Size.X);
    }

    [Fact]
    public void Inactive_and_ignored_children_take_no_room()
    {
        var stage = new Stage();
        var column = new Column(gap: 10)
        {
            Sized("A", 100, 50),
            Sized("Hidden", 100, 500),
            Sized("Free", 100, 500),
            Sized("B", 100, 50),
        };
        column.Children[1].SetActive(false);
        column.Children[2].AddComponent(new LayoutElement { IgnoreLayout = true });
        stage.Add(column);
        LayoutPass.Run(stage.Runtime);

        // A and B give 50 + 10 + 50; the two skipped children add no gap either.
        Assert.Equal(110, column.Size.Y);
    }

    [Fact]
    public void Wrapped_text_in_a_column_reports_the_height_it_needs_at_the_column_width()
    {
        var stage = new Stage();
        var label = new Node("Label").With(
            new Engine.Text("Ready for a new movie, a longer one")
            {
                Wrap = true,
                ShrinkToFit = false,
            }
        );
        var column = new Column { label };
        column.Place(0, 0, 300, 10);
        stage.Add(column);
        LayoutPass.Run(stage.Runtime);

        var text = label.GetComponent<Engine.Text>()!;
        Assert.Equal(300, label.Size.X);
        // The expected height comes from asking the text itself at width 300, so no font measure
        // is written into the test. The line count then shows that the text really wrapped.
        Assert.Equal(text.PreferredSize(300).Y, label.Size.Y, 2);
        Assert.True(text.CurrentLayout.Lines.Count > 1);
        Assert.False(text.IsOverflowing);
    }

    [Fact]
    public void A_wrapped_label_in_a_column_is_measured_again_without_being_shaped_again()
    {
        var stage = new Stage();
        var label = new Node("Label").With(
            new Engine.Text("Ready for a new movie, a longer one") { Wrap = true }
        );
        var column = new Column { label };
        column.Place(0, 0, 300, 10);
        stage.Add(column);
        LayoutPass.Run(stage.Runtime);
        // The first pass has already shaped the text, so the loop below measures repeat passes
        // alone.
        var settled = label.Size;

        // A layout asks for the unwrapped width and the wrapped height in turn; neither may undo the other.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Each round marks the label dirty so that its size is asked for again; zero bytes over
        // twenty rounds means earlier results are reused.
        for (var i = 0; i < 20; i++)
        {
            label.MarkLayoutDirty();
            LayoutPass.Run(stage.Runtime);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(settled, label.Size);
        // A new width still wraps afresh.
        column.Place(0, 0, 150, 10);
        LayoutPass.Run(stage.Runtime);
        Assert.True(label.Size.Y > settled.Y);
    }

    [Fact]
    public void A_fitter_sizes_a_label_to_its_text_and_follows_content_changes_in_the_next_frame()
    {
        var stage = new Stage();
        var label = new Node("Label").With(
            new ContentSizeFitter(FitMode.PreferredSize, FitMode.PreferredSize)
        );
        var text = label.AddComponent(new Engine.Text("12"));
        stage.Add(label);
        stage.Runtime.Frame(0.016f);
        var small = label.Size;

        // The test does not mark the label dirty itself: setting Content has to do that for the
        // next frame to refit it.
        text.Content = "48.2 K coins";
        stage.Runtime.Frame(0.016f);

        Assert.Equal(text.PreferredSize(), label.Size);
        Assert.True(label.Size.X > small.X * 2);
    }

    [Theory]
    [InlineData(3, 7, 3, 3)]
    [InlineData(0, 7, 4, 2)]
    [InlineData(0, 0, 4, 0)]
    public void A_grid_fills_rows_from_the_top_left_with_fixed_or_fitting_columns(
        int columns,
        int children,
        int expectedColumns,
        int rows
    )
    {
        var stage = new Stage();
        var grid = new Grid(
            new Vector2(100, 80),
            new Vector2(10, 20),
            columns,
            alignment: ChildAlignment.UpperLeft
        );
        // With 0 columns the count comes from this width: 4 cells and 3 gaps take 430 of 440,
        // while a fifth would need 540.
        grid.Place(0, 0, 440, 10);
        for (var i = 0; i < children; i++)
            grid.Add(Sized("Cell" + i, 5, 5));
        stage.Add(grid);
        LayoutPass.Run(stage.Runtime);

        Assert.Equal(GridLayout.Span(rows, 80, 20), grid.Size.Y);
        if (children == 0)
            return;
        Assert.Equal((-220f, 0f, -120f, 80f).Item1, InParent(grid.Children[0]).L);
        Assert.Equal(new Vector2(100, 80), grid.Children[0].Size);
        var last = grid.Children[children - 1];
        var lastIndex = children - 1;
        // Cells step by size plus gap, 110 across and 100 down. The seventh child has index 6:
        // with 3 columns it is in column 0, row 2, at left -220; with 4 it is in column 2, row 1,
        // at left 0.
        Assert.Equal(-220 + lastIndex % expectedColumns * 110, InParent(last).L);
        Assert.Equal(grid.Size.Y / 2 - lastIndex / expectedColumns * 100, InParent(last).T);
    }

    [Fact]
    public void The_pass_runs_only_when_something_moved()
    {
        var stage = new Stage();
        stage.Add(new Column { Sized("A", 10, 10) });
        stage.Runtime.Frame(0.016f);

        Assert.False(LayoutPass.RunIfDirty(stage.Runtime));
        // The child's new height changes what its column needs, so this has to make the layout
        // dirty again.
        stage.Scene.Roots[0].Children[0].SizeDelta = new Vector2(10, 20);
        Assert.True(LayoutPass.RunIfDirty(stage.Runtime));
        Assert.Equal(20, stage.Scene.Roots[0].Size.Y);
    }

    [Fact]
    public void A_move_settles_only_the_node_moved_unless_a_layout_places_it()
    {
        var stage = new Stage();
        var free = stage.Add(Sized("Free", 100, 100));
        var drifting = Sized("Drifting", 10, 10);
        var label = Sized("Label", 4, 4);
        drifting.Add(label);
        free.Add(drifting);
        var column = new Column { Sized("Placed", 10, 10) };
        stage.Add(column);
        stage.Runtime.Frame(0.016f);

        drifting.AnchoredPosition = new Vector2(30, -5);
        // Free has no layout component, so the move takes effect without a pass, and Label follows
        // through its parent.
        Assert.False(LayoutPass.RunIfDirty(stage.Runtime));
        Assert.Equal(new Vector2(30, -5), drifting.LocalPosition);
        Assert.Equal(new Vector2(30, -5), label.WorldPosition - free.WorldPosition);

        // A layout's child moved by hand is put back by the next pass.
        var placed = column.Children[0];
        var settled = placed.LocalPosition;
        placed.AnchoredPosition += new Vector2(7, 7);
        // The column decides where its child sits, so here the same kind of move must call for a
        // pass.
        Assert.True(LayoutPass.RunIfDirty(stage.Runtime));
        Assert.Equal(settled, placed.LocalPosition);
    }
}
