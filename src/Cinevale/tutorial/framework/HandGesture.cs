namespace Cinevale;

/// <summary>What a pointing hand asks the player to do with its target.</summary>
public enum HandGesture
{
    Tap,

    /// <summary>Press and keep the finger down.</summary>
    Hold,

    /// <summary>Press on the target and slide to <see cref="PointingHand.DragTo"/>.</summary>
    Drag,
}
