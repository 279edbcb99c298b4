namespace Cinevale;

/// <summary>
/// One timed cloud operation: its own callback and its own time limit. Whichever comes first, the completion or the
/// limit, calls the callback; the other finds it answered and does nothing.
/// </summary>
internal sealed class TimedOperation(Action? callback, float seconds)
{
    public float Remaining { get; private set; } = seconds;

    public bool IsAnswered { get; private set; }

    /// <summary>Counts down; true when the limit has passed and the operation still waits for its answer.</summary>
    public bool Tick(float seconds)
    {
        if (IsAnswered)
            return false;
        Remaining -= seconds;
        return Remaining <= 0;
    }

    /// <summary>Calls the callback unless it has been called; true when this call did.</summary>
    public bool Answer()
    {
        if (IsAnswered)
            return false;
        IsAnswered = true;
        callback?.Invoke();
        return true;
    }
}
