namespace Cinevale.Engine;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovement
{
    /// <summary>The content goes as far as it is pushed.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past an end, harder the further it goes, and springs back when let go.</summary>
    Elastic,

    /// <summary>The content stops at its ends.</summary>
    Clamped,
}
