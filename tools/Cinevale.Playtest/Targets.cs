using Cinevale.Engine;

namespace Cinevale.Playtest;

/// <summary>Finds what a script names: a widget by its node name, or by the text it shows.</summary>
public static class Targets
{
    /// <summary>Active nodes named <paramref name="target"/>, then those whose label reads it, in drawing order.</summary>
    public static List<Node> Find(Runtime runtime, string target)
    {
        var byName = new List<Node>();
        var byText = new List<Node>();
        foreach (var node in ActiveNodes(runtime))
        {
            if (node.Name == target)
                byName.Add(node);
            else if (
                node.GetComponent<Text>() is { IsActiveAndEnabled: true } text
                && text.Content == target
            )
                byText.Add(node);
        }
        return [.. byName, .. byText];
    }

    /// <summary>Like <see cref="Find"/> but also hidden nodes, to say why a target cannot be tapped.</summary>
    public static Node? FindHidden(Runtime runtime, string target)
    {
        foreach (var scene in runtime.Scenes.Loaded)
        foreach (var root in scene.Roots)
        foreach (var node in root.Descendants(includeSelf: true))
            if (node.Name == target || node.GetComponent<Text>()?.Content == target)
                return node;
        return null;
    }

    /// <summary>
    /// Every active node of the loaded scenes in drawing order (depth first). An inactive node's subtree is skipped
    /// whole: nothing below it can be active, and most of a late game's tree is hidden menus.
    /// </summary>
    public static List<Node> ActiveNodes(Runtime runtime)
    {
        var found = new List<Node>();
        foreach (var scene in runtime.Scenes.Loaded)
        foreach (var root in scene.Roots)
            AddActive(root, found);
        return found;
    }

    private static void AddActive(Node node, List<Node> found)
    {
        if (!node.ActiveInHierarchy)
            return;
        found.Add(node);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            AddActive(children[i], found);
    }

    /// <summary>The tappable node a tap on <paramref name="node"/> is meant for: itself or the nearest ancestor that takes taps.</summary>
    public static Node? Receiver(Node node)
    {
        for (Node? n = node; n is not null; n = n.Parent)
            foreach (var component in n.Components)
                if (component is IPointerClickHandler or IPointerDownHandler)
                    return n;
        return null;
    }

    /// <summary>How a script refers to a node: its name, and its label when it has one.</summary>
    public static string Describe(Node node)
    {
        var label = node.GetComponentInChildren<Text>()?.Content;
        return string.IsNullOrEmpty(label) || label == node.Name
            ? node.Name
            : $"{node.Name} \"{label}\"";
    }
}
