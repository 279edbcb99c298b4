namespace Cinevale.Engine;

/// <summary>
/// A handle on a timeline of tweens and callbacks, built by appending, joining and inserting.
/// It plays, loops and is killed as one tween; see <see cref="Tween"/> for its settings and control.
/// </summary>
public readonly struct Sequence
{
    private readonly Tween handle;

    internal Sequence(TweenCore core) => handle = new Tween(core);

    /// <summary>The sequence as a tween, for its settings and control calls.</summary>
    public Tween Tween => handle;

    public static implicit operator Tween(Sequence sequence) => sequence.handle;

    /// <summary>Seconds of one round of the sequence.</summary>
    public float Duration => handle.Core?.SequenceLength ?? 0;

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Place(tween, handle.Core?.SequenceLength ?? 0);

    /// <summary>Adds a tween starting together with the one added last.</summary>
    public Sequence Join(Tween tween) => Place(tween, handle.Core?.LastEntryStart ?? 0);

    /// <summary>Adds a tween starting at a time of the sequence, in seconds.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Place(tween, Math.Max(0, atSeconds));

    /// <summary>Adds a pause after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (handle.Core is { } core)
            core.SequenceLength += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Calls an action once everything added so far has played.</summary>
    public Sequence AppendCallback(Action callback) =>
        InsertCallback(handle.Core?.SequenceLength ?? 0, callback);

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        if (handle.Core is { } core)
        {
            core.Entries.Add(new SequenceEntry(atSeconds, null, callback));
            core.SequenceLength = Math.Max(core.SequenceLength, atSeconds);
            core.LastEntryStart = atSeconds;
        }
        return this;
    }

    public Sequence SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        handle.SetLoops(loops, type);
        return this;
    }

    public Sequence SetDelay(float seconds)
    {
        handle.SetDelay(seconds);
        return this;
    }

    public Sequence SetUpdate(bool unscaled)
    {
        handle.SetUpdate(unscaled);
        return this;
    }

    public Sequence SetTarget(object target)
    {
        handle.SetTarget(target);
        return this;
    }

    public Sequence OnComplete(Action action)
    {
        handle.OnComplete(action);
        return this;
    }

    public Sequence OnStepComplete(Action action)
    {
        handle.OnStepComplete(action);
        return this;
    }

    public void Kill(bool complete = false) => handle.Kill(complete);

    public bool IsActive => handle.IsActive;

    public bool IsPlaying => handle.IsPlaying;

    private Sequence Place(Tween tween, float start)
    {
        if (handle.Core is not { } core)
            return this;
        if (tween.Core is not { } child)
            return this;
        if (child.Parent is not null || child.Started || child == core)
            throw new InvalidOperationException(
                "A tween joins a sequence before it starts, and only one sequence."
            );
        if (child.Loops < 0)
            throw new InvalidOperationException(
                "A tween that loops forever cannot join a sequence."
            );
        core.Runner.Adopt(core, child);
        core.Entries.Add(new SequenceEntry(start, child, null));
        core.SequenceLength = Math.Max(core.SequenceLength, start + (float)child.TotalDuration);
        core.LastEntryStart = start;
        return this;
    }
}
