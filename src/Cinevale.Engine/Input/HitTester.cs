using System.Numerics;

namespace Cinevale.Engine;

/// <summary>
/// What lies under a point of the canvas: the drawing order walked backwards. Subtrees lifted by a
/// <see cref="SortingLayer"/> draw last, so they are tried first (the last drawn first), and masks above them do not
/// clip them; then the rest, later scenes, later siblings and children before their parent. Only active nodes count;
/// a canvas group that does not block lets the pointer through its whole subtree; every node's scale and rotation
/// apply. Nothing is allocated: the lifted subtrees are gathered in a list kept from one test to the next.
/// </summary>
internal sealed class HitTester
{
    private readonly List<Lifted> lifted = new(8);
    private int sequence;
    private int cursor;
    private bool batching;
    private bool gathered;

    /// <summary>
    /// From here to <see cref="EndBatch"/> the lifted subtrees are gathered once, for every test: a frame's events
    /// share one walk of the tree.
    /// </summary>
    public void BeginBatch()
    {
        batching = true;
        gathered = false;
    }

    public void EndBatch() => batching = false;

    public Node? Hit(Runtime runtime, Vector2 canvasPoint)
    {
        if (!batching || !gathered)
        {
            GatherLifted(runtime);
            gathered = true;
        }
        for (var i = lifted.Count - 1; i >= 0; i--)
        {
            var node = lifted[i].Node;
            var parentPoint = node.Parent?.FromWorld(canvasPoint) ?? canvasPoint;
            if (HitNode(node, parentPoint, lift: false) is { } onTop)
                return onTop;
        }
        // The persistent scene draws last, so it is on top.
        if (HitAny(runtime.Scenes.Persistent.Roots, canvasPoint) is { } persistent)
            return persistent;
        var scenes = runtime.Scenes.LoadedScenes;
        for (var i = scenes.Count - 1; i >= 0; i--)
            if (HitAny(scenes[i].Roots, canvasPoint) is { } hit)
                return hit;
        return null;
    }

    /// <summary>The centre of a node's rectangle on the canvas: where a tap on it lands.</summary>
    public static Vector2 CentreOf(Node node) =>
        Vector2.Transform(node.Rect.Center, node.WorldMatrix);

    private static bool IsLifted(Node node) =>
        node.GetComponent<SortingLayer>() is { IsActiveAndEnabled: true, Order: > 0 };

    private static bool LetsThrough(Node node) =>
        node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, BlocksRaycasts: false };

    /// <summary>A point of the parent's space in the node's own space; false for a node scaled to nothing, which covers nothing.</summary>
    private static bool ToLocal(Node node, Vector2 parentPoint, out Vector2 local)
    {
        var scale = node.LocalScale;
        // Most nodes are not turned: a division spares the matrix and its sine and cosine.
        if (node.Rotation == 0)
        {
            local = (parentPoint - node.LocalPosition) / scale;
            return scale.X != 0 && scale.Y != 0;
        }
        var invertible = Matrix3x2.Invert(node.LocalMatrix, out var toLocal);
        local = Vector2.Transform(parentPoint, toLocal);
        return invertible;
    }

    // ---------------------------------------------------------------- lifted subtrees, in drawing order

    private void GatherLifted(Runtime runtime)
    {
        lifted.Clear();
        sequence = 0;
        cursor = -1;
        var scenes = runtime.Scenes.LoadedScenes;
        for (var i = 0; i < scenes.Count; i++)
            GatherAll(scenes[i].Roots);
        GatherAll(runtime.Scenes.Persistent.Roots);
        // A layer inside a lifted subtree is lifted again when that subtree draws.
        for (cursor = 0; cursor < lifted.Count; cursor++)
            Gather(lifted[cursor].Node, lift: false);
    }

    private void GatherAll(IReadOnlyList<Node> nodes)
    {
        for (var i = 0; i < nodes.Count; i++)
            Gather(nodes[i], lift: true);
    }

    private void Gather(Node node, bool lift)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (
            lift
            && node.GetComponent<SortingLayer>() is { IsActiveAndEnabled: true, Order: > 0 } layer
        )
        {
            Lift(new Lifted(node, layer.Order, sequence++));
            return;
        }
        var children = node.Children;
        if (children.Count == 0 || LetsThrough(node))
            return;
        for (var i = 0; i < children.Count; i++)
            Gather(children[i], lift: true);
    }

    /// <summary>Queues a lifted subtree where the renderer draws it: by order, then as met, never before the one being drawn.</summary>
    private void Lift(Lifted layer)
    {
        var at = lifted.Count;
        while (at > cursor + 1 && lifted[at - 1].DrawsAfter(layer))
            at--;
        lifted.Insert(at, layer);
    }

    // ---------------------------------------------------------------- the test itself

    private static Node? HitAny(IReadOnlyList<Node> nodes, Vector2 parentPoint)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
            if (HitNode(nodes[i], parentPoint, lift: true) is { } hit)
                return hit;
        return null;
    }

    private static Node? HitNode(Node node, Vector2 parentPoint, bool lift)
    {
        if (!node.ActiveInHierarchy || (lift && IsLifted(node)) || LetsThrough(node))
            return null;
        if (!ToLocal(node, parentPoint, out var local))
            return null;
        if (
            node.GetComponent<RectMask>() is { IsActiveAndEnabled: true }
            && !node.Rect.Contains(local)
        )
            return null;
        if (HitAny(node.Children, local) is { } child)
            return child;
        var components = node.Components;
        for (var i = components.Count - 1; i >= 0; i--)
            if (
                components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic
                && graphic.HitTest(local)
            )
                return node;
        return null;
    }

    /// <summary>A lifted subtree: its root, its order and when it was met.</summary>
    private readonly record struct Lifted(Node Node, int Order, int Sequence)
    {
        public bool DrawsAfter(Lifted other) =>
            Order != other.Order ? Order > other.Order : Sequence > other.Sequence;
    }
}
