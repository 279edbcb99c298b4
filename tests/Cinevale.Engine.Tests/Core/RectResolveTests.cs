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
}
