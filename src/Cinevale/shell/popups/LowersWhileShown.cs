using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Drops a lifting layer while the node it sits on is shown, so that what the layer lifts draws in its own place in
/// the tree again, under this node; the lift comes back when the node hides.
/// </summary>
public sealed class LowersWhileShown(SortingLayer lift) : Component
{
    protected override void OnEnable() => lift.Enabled = false;

    protected override void OnDisable() => lift.Enabled = true;
}
