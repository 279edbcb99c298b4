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
}
