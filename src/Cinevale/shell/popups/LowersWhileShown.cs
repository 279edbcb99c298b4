using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Lowers a lifting layer while the node it sits on is shown, so that what the layer lifts draws in its own place in
/// the tree again, under this node; the lift comes back once no node that lowers it shows.
/// </summary>
public sealed class LowersWhileShown(LiftHolds holds) : Component
{
    protected override void OnEnable() => holds.Lower();

    protected override void OnDisable() => holds.Release();
}
