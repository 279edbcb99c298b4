namespace Cinevale.Engine;

internal static class LayoutTriggers
{
    /// <summary>Whether a change of the node's content can move or resize anything: only then is a pass owed.</summary>
    public static bool DependsOnContent(Node node) =>
        node.GetComponent<ContentSizeFitter>() is not null
        || node.Parent?.GetComponent<LayoutGroup>() is not null;
}
