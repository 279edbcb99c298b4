namespace Cinevale.Engine;

/// <summary>How a looping tween begins each new round.</summary>
public enum LoopType
{
    /// <summary>Every round runs from the start value to the end value.</summary>
    Restart,

    /// <summary>Rounds alternate direction: there, back, there...</summary>
    Yoyo,

    /// <summary>Every round continues from where the last ended, by the same change.</summary>
    Incremental,
}
