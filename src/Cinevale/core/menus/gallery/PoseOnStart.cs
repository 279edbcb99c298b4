using Cinevale.Engine;

namespace Cinevale.Menu;

/// <summary>Runs a pose once the views it poses have started, so their own first-frame set-up does not undo it.</summary>
internal sealed class PoseOnStart(Action pose) : Component
{
    protected override void Start() => pose();
}
