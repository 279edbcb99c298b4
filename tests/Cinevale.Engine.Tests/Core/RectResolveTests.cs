using System.Numerics;

namespace Cinevale.Engine.Tests.Core;

/// <summary>
/// A node keeps its resolved rectangle between reads; every change that can move it, however far up the tree,
/// must still reach it on the next read.
/// </summary>
public sealed class RectResolveTests
{
    [Fact]
    public void A_stretched_grandchild_follows_every_change_above_it_once_read()
    {
        var top = new Node("Top").Place(0, 0, 400, 200);
        var middle = new Node("Middle").Stretch(10);
        var leaf = new Node("Leaf").Stretch();
        top.Add(middle);
        middle.Add(leaf);
        Assert.Equal(new Vector2(380, 180), leaf.Size);

        top.SizeDelta = new Vector2(600, 300);
        Assert.Equal(new Vector2(580, 280), leaf.Size);

        middle.Stretch(50);
        Assert.Equal(new Vector2(500, 200), leaf.Size);

        // Moved under another parent, then destroyed with it: it hangs from the new parent, then from the canvas.
        var other = new Node("Other").Place(0, 0, 100, 60);
        leaf.SetParent(other);
        Assert.Equal(new Vector2(100, 60), leaf.Size);
        other.Destroy();
        Assert.Equal(new Vector2(Canvas.Width, Canvas.Height), leaf.Size);
    }

    [Fact]
    public void A_position_read_again_after_a_parent_moves_its_anchors_is_the_new_one()
    {
        var parent = new Node("Parent").Place(0, 0, 200, 100);
        var child = new Node("Child").Anchor(Vector2.One, Vector2.One).Place(0, 0, 20, 20);
        parent.Add(child);
        Assert.Equal(new Vector2(100, 50), child.LocalPosition);

        parent.SizeDelta = new Vector2(400, 100);
        Assert.Equal(new Vector2(200, 50), child.LocalPosition);
    }

    [Fact]
    public void A_turned_and_scaled_nodes_canvas_bounds_hold_all_four_of_its_corners()
    {
        var parent = new Node("Parent").Place(100, 50, 10, 10);
        parent.LocalScale = new Vector2(2, 2);
        parent.Rotation = 90;
        var child = new Node("Child").Place(0, 0, 40, 20);
        parent.Add(child);

        var bounds = child.CanvasBounds;
        Assert.Equal(100, bounds.Center.X, 3);
        Assert.Equal(50, bounds.Center.Y, 3);
        Assert.Equal(40, bounds.Width, 3);
        Assert.Equal(80, bounds.Height, 3);
        Assert.True(bounds.Overlaps(new Rect(110, 80, 10, 10)));
        Assert.False(bounds.Overlaps(new Rect(121, 50, 10, 10)));
    }
}
