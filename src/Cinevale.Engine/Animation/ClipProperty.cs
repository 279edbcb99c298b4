namespace Cinevale.Engine;

/// <summary>What a track of a clip drives on its node.</summary>
public enum ClipProperty
{
    /// <summary>The anchored position, in the parent's units.</summary>
    Position,
    Scale,

    /// <summary>Degrees, counter-clockwise.</summary>
    Rotation,

    /// <summary>The node's <see cref="CanvasGroup"/> alpha when it has one, else its graphic's colour alpha.</summary>
    Alpha,

    /// <summary>The graphic's colour, channels 0 to 255.</summary>
    Color,

    /// <summary>Whether the node is active: jumps at each key (non-zero is active).</summary>
    Active,
}
