using System.Numerics;

namespace Cinevale.Engine;

/// <summary>
/// What lies under a point of the canvas: the drawing order walked backwards (later scenes, later siblings and
/// children before their parent come first), through active nodes only, honouring canvas groups that let the pointer
/// through, masks that clip their children, and every node's scale and rotation.
/// </summary>
internal static class HitTester
{
    public static Node? Hit(Runtime runtime, Vector2 canvasPoint)
    {
        // The persistent scene draws last, so it is on top.
        if (HitAny(runtime.Scenes.Persistent.Roots, canvasPoint) is { } onTop)
            return onTop;
        var scenes = runtime.Scenes.LoadedScenes;
        for (var i = scenes.Count - 1; i >= 0; i--)
            if (HitAny(scenes[i].Roots, canvasPoint) is { } hit)
                return hit;
        return null;
    }

    /// <summary>The centre of a node's rectangle on the canvas: where a tap on it lands.</summary>
    public static Vector2 CentreOf(Node node) =>
        Vector2.Transform(node.Rect.Center, node.WorldMatrix);

    private static Node? HitAny(IReadOnlyList<Node> nodes, Vector2 parentPoint)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
            if (HitNode(nodes[i], parentPoint) is { } hit)
                return hit;
        return null;
    }

    private static Node? HitNode(Node node, Vector2 parentPoint)
    {
        if (!node.ActiveInHierarchy)
            return null;
        if (node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, BlocksRaycasts: false })
            return null;
        // A node scaled to nothing covers nothing.
        if (!Matrix3x2.Invert(node.LocalMatrix, out var toLocal))
            return null;
        var local = Vector2.Transform(parentPoint, toLocal);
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
}
