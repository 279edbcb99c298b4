using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Draws its node over the lessons' dims while enabled, and takes the pointer before them: a node's own drawing
/// order is set aside meanwhile and comes back when the lift ends.
/// </summary>
public sealed class LessonRaise : Component
{
    private SortingLayer? layer;
    private int ownOrder;
    private bool added;

    protected override void OnEnable()
    {
        layer = Node.GetComponent<SortingLayer>();
        if (layer is null)
        {
            layer = Node.AddComponent(new SortingLayer());
            added = true;
        }
        ownOrder = layer.Order;
        layer.Order = LessonLayers.Raised;
        layer.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (layer is null)
            return;
        layer.Order = ownOrder;
        if (added)
            layer.Enabled = false;
    }
}
