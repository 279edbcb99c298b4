namespace Cinevale.Engine;

/// <summary>What a paused routine waits for.</summary>
internal enum WaitState
{
    None,
    Frames,
    Seconds,
    RealSeconds,
    Condition,
    EndOfFrame,
    Routine,
    Tween,
}
