using Cinevale.Engine;

namespace Cinevale;

/// <summary>A cloud drifting left by a fixed step each frame, wrapping back to its start past the end point.</summary>
public sealed class DriftingCloud : Component
{
    /// <summary>Local x, in canvas units, the cloud comes back to.</summary>
    public float startPoint { get; set; }

    /// <summary>Local x, in canvas units, below which the cloud wraps.</summary>
    public float endPoint { get; set; }

    /// <summary>Canvas units a frame.</summary>
    public float speed { get; set; }

    protected override void Update()
    {
        var at = Node.AnchoredPosition;
        at.X -= speed;
        if (at.X < endPoint)
            at.X = startPoint;
        Node.AnchoredPosition = at;
    }
}
