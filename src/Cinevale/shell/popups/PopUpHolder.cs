using Cinevale.Engine;

namespace Cinevale;

/// <summary>Where a popup lives in the popups' layer: its presenter's node, always awake, holding its window.</summary>
public static class PopUpHolder
{
    /// <summary>Adds the presenter's node with the view's window, which waits hidden at half size, and returns it.</summary>
    public static Node Add(Node layer, Component presenter, PopUpView view)
    {
        var node = new Node(presenter.GetType().Name).Stretch();
        node.AddComponent(presenter);
        view.Rest();
        node.Add(view.Node);
        layer.Add(node);
        return node;
    }
}
