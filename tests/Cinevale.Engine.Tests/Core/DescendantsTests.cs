/*
 * Checks the order in which a node tree is walked, what a walk sees when the tree changes under
 * it, and how component searches treat inactive nodes. Each test builds its own eight-letter tree
 * with Tree, and all but one join the visited names with Names, so a whole order is compared as
 * one string.
 */
using Cinevale.Engine;

namespace Cinevale.Engine.Tests.Core;

public sealed class DescendantsTests
{
    private sealed class Mark : Component;

    // a (b (c d) e (f (g))) h
    private static Dictionary<string, Node> Tree()
    {
        var nodes = "abcdefgh".ToDictionary(n => n.ToString(), n => new Node(n.ToString()));
        nodes["root"] = new Node("root");
        // Children are attached in the order of the letters, and the expected walks depend on that
        // sibling order.
        void Under(string parent, string kids)
        {
            foreach (var kid in kids)
                nodes[kid.ToString()].SetParent(nodes[parent]);
        }
        Under("root", "ah");
        Under("a", "be");
        Under("b", "cd");
        Under("e", "f");
        Under("f", "g");
        return nodes;
    }

    private static string Names(IEnumerable<Node> nodes) =>
        string.Concat(nodes.Select(n => n.Name));

    [Fact]
    public void The_walk_goes_depth_first_in_drawing_order_with_or_without_the_node_itself()
    {
        var nodes = Tree();

        Assert.Equal("abcdefgh", Names(nodes["root"].Descendants()));
        Assert.Equal("efg", Names(nodes["e"].Descendants(includeSelf: true)));
        Assert.Equal("g", Names(nodes["f"].Descendants()));
        Assert.Empty(nodes["g"].Descendants());
    }

    [Fact]
    public void Children_are_read_as_the_walk_reaches_them_so_the_tree_may_change_on_the_way()
    {
        var nodes = Tree();
        var seen = new List<string>();
        foreach (var node in nodes["root"].Descendants())
        {
            seen.Add(node.Name);
            if (node.Name == "b")
            {
                // Below a node not reached yet: found. Taken from a level already read: still given.
                new Node("x").SetParent(nodes["f"]);
                nodes["e"].SetParent(null);
            }
        }

        // At b, the walk already holds e as a's next child, so e, f and g still follow c and d.
        // The children of f are read later, so x appears after g.
        Assert.Equal("abcdefgxh", string.Concat(seen));
    }

    [Fact]
    public void Only_components_on_active_nodes_are_found_unless_inactive_ones_are_asked_for()
    {
        var nodes = Tree();
        foreach (var name in "acdg")
            nodes[name.ToString()].AddComponent<Mark>();
        // Switching b off also hides c and d below it, though they were not switched off
        // themselves. That leaves a and g.
        nodes["b"].SetActive(false);

        Assert.Equal(
            "ag",
            Names(nodes["root"].GetComponentsInChildren<Mark>().Select(m => m.Node))
        );
        Assert.Equal(
            "acdg",
            Names(
                nodes["root"]
                    .GetComponentsInChildren<Mark>(includeInactive: true)
                    .Select(m => m.Node)
            )
        );
    }
}
