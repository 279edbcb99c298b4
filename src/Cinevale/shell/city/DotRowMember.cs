using Cinevale.Engine;

namespace Cinevale;

/// <summary>Tells the dot row when one of its dots, or a node standing with one, is shown or hidden.</summary>
public sealed class DotRowMember(DotRow row) : Component
{
    protected override void OnEnable() => row.Refresh();

    protected override void OnDisable()
    {
        if (!row.IsDestroyed)
            row.Refresh();
    }
}
