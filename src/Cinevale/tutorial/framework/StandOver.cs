using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Keeps a lesson's display-only copy laid over the real node it copies, wherever the real one's list moves it.
/// </summary>
public sealed class StandOver : Component
{
    /// <summary>What is moved: the copy, or the holder it stands in.</summary>
    public Node copy { get; init; } = null!;

    /// <summary>The real node the copy stands over; none leaves the copy where it is.</summary>
    public Node? real { get; set; }

    /// <summary>
    /// Lays the copy over its real node at once: the real one may have been built this very frame and not laid out
    /// yet, and placed by its old place the copy would stand a row off for a frame.
    /// </summary>
    public void Now()
    {
        LayoutPass.RunIfDirty(Runtime);
        Follow();
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (copy.ActiveInHierarchy && real is { ActiveInHierarchy: true } row)
            copy.WorldPosition = PointingHand.CentreOf(row);
    }
}
