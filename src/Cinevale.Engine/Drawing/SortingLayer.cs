namespace Cinevale.Engine;

/// <summary>
/// Lifts a subtree above the normal drawing order. Everything without a layer draws first, in tree order (that
/// is order 0); then each subtree whose layer has an <see cref="Order"/> above 0 draws, lowest order first and,
/// at equal orders, in tree order. A lifted subtree keeps its place, scale and its groups' fading, but escapes
/// the clipping of masks above it, so that a list opened inside a scroll view can hang outside it. A layer
/// nested in a lifted subtree draws no earlier than the subtree around it. Order 0 or below draws in place.
/// </summary>
public sealed class SortingLayer : Component
{
    public SortingLayer() { }

    public SortingLayer(int order) => Order = order;

    public int Order { get; set; }

    /// <summary>
    /// The order a node draws at: that of the nearest lifting layer above it or on it, 0 when none. Hit-testing
    /// that must agree with drawing ranks nodes by this first, and by tree order within an order.
    /// </summary>
    public static int EffectiveOrder(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.GetComponent<SortingLayer>() is { IsActiveAndEnabled: true, Order: > 0 } layer)
                return layer.Order;
        return 0;
    }
}
