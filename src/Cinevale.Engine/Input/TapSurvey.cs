/*
 * Walks the active nodes of the loaded scenes, parents before children, and keeps the tappable
 * ones whose centre, when hit-tested, leads back to them. Reachable and Cover share that test, so
 * the list and the refusal agree.
 */
namespace Cinevale.Engine;

/// <summary>Which tappable things a tap would really reach: what tools list, and what they refuse to tap.</summary>
internal static class TapSurvey
{
    public static List<Node> Reachable(HitTester tester, Runtime runtime)
    {
        var found = new List<Node>();
        foreach (var scene in runtime.Scenes.Loaded)
        foreach (var root in scene.Roots)
            Collect(tester, runtime, root, found);
        return found;
    }

    public static Node? Cover(HitTester tester, Runtime runtime, Node node)
    {
        var hit = tester.Hit(runtime, HitTester.CentreOf(node));
        // Null means nothing is in the way. If the centre hits nothing at all, the node itself is
        // returned, so the result still differs from null.
        return Reaches(hit, node) ? null : hit ?? node;
    }

    public static bool IsTappable(Node node) =>
        Handlers.Has<IPointerClickHandler>(node) || Handlers.Has<IPointerDownHandler>(node);

    private static void Collect(HitTester tester, Runtime runtime, Node node, List<Node> found)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (IsTappable(node) && Cover(tester, runtime, node) is null)
            found.Add(node);
        foreach (var child in node.Children)
            Collect(tester, runtime, child, found);
    }

    private static bool Reaches(Node? hit, Node node) =>
        hit is not null
        && (
            Handlers.Find<IPointerClickHandler>(hit) == node
            || Handlers.Find<IPointerDownHandler>(hit) == node
        );
}
