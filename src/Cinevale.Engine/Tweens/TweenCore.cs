using System.Numerics;

namespace Cinevale.Engine;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> handle: timing, loops, callbacks and either a value to write or
/// the entries of a sequence. Time is a single position (delay included); every move, forward or back, goes
/// through <see cref="Goto"/>, so playing, completing and rewinding agree.
/// </summary>
internal sealed class TweenCore
{
    /// <summary>Bumped each time the object is killed, so stale handles stop acting on it.</summary>
    internal int Version;
    internal TweenRunner Runner = null!;
    internal TweenCore? Parent;
    internal bool Active;

    /// <summary>Started while the engine answers the player's input: it plays at the full frame rate.</summary>
    internal bool Answer;
    internal bool InPool;

    internal float Duration;
    internal float Delay;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease = Ease.OutQuad;
    internal Func<float, float>? CustomEase;
    internal bool Unscaled;
    internal bool Relative;
    internal object? Target;

    internal Action? OnStart;
    internal Action? OnUpdate;
    internal Action? OnStepComplete;
    internal Action? OnComplete;
    internal Action? OnKill;

    internal double Position;
    internal bool Playing;
    internal bool Started;
    internal bool Completed;
    internal long CompletedLoops;

    internal TweenProperty Property;
    internal Vector4 From;
    internal Vector4 To;

    /// <summary>Extra numbers of the shaped tweens: jump height and count, punch strength and vibrato.</summary>
    internal Vector4 Shape;
    internal Func<float>? FloatGetter;
    internal Action<float>? FloatSetter;
    internal Func<Vector2>? VectorGetter;
    internal Action<Vector2>? VectorSetter;
    internal string TextFrom = "";
    internal string TextTo = "";
    internal int TypedCount = -1;

    internal readonly List<SequenceEntry> Entries = [];
    internal bool IsSequence;
    internal float SequenceLength;
    internal float LastEntryStart;
    private float sequenceTime = -1;

    internal float LoopLength => IsSequence ? SequenceLength : Duration;

    internal double TotalDuration =>
        Loops < 0 ? double.PositiveInfinity : Delay + LoopLength * Loops;

    internal TweenCore Root => Parent is null ? this : Parent.Root;

    internal bool TargetDestroyed =>
        Target switch
        {
            Node node => node.IsDestroyed,
            Component component => component.IsDestroyed || component.Node.IsDestroyed,
            _ => false,
        };

    internal void Reset()
    {
        Parent = null;
        Duration = Delay = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.OutQuad;
        CustomEase = null;
        Unscaled = Relative = Answer = false;
        Target = null;
        OnStart = OnUpdate = OnStepComplete = OnComplete = OnKill = null;
        Position = 0;
        Playing = true;
        Started = Completed = false;
        CompletedLoops = 0;
        Property = TweenProperty.None;
        From = To = Shape = default;
        FloatGetter = null;
        FloatSetter = null;
        VectorGetter = null;
        VectorSetter = null;
        TextFrom = TextTo = "";
        TypedCount = -1;
        Entries.Clear();
        IsSequence = false;
        SequenceLength = LastEntryStart = 0;
        sequenceTime = -1;
    }

    /// <summary>
    /// Moves to a position in seconds from the start (delay included) and writes what shows there.
    /// Callbacks fire only when <paramref name="fire"/> is set and time moves forward.
    /// </summary>
    internal void Goto(double to, bool fire)
    {
        var version = Version;
        var previous = Position;
        Position = to;
        fire &= to >= previous;
        if (to < Delay)
        {
            if (Started && to < previous)
                Show(0, 0, false);
            Completed = false;
            CompletedLoops = 0;
            return;
        }
        if (!Started)
        {
            Started = true;
            Capture();
            if (fire && !Invoke(OnStart, version))
                return;
        }
        var (done, fraction, finished) = Locate(to - Delay);
        var before = CompletedLoops;
        if (IsSequence && fire && done > before)
        {
            // Close the round that was running before starting the next, so its callbacks fire.
            Show(before, 1, true);
            if (Version != version)
                return;
            if (!finished)
                BeginRound();
        }
        CompletedLoops = done;
        Show(finished ? done - 1 : done, fraction, fire);
        if (Version != version || !fire)
        {
            Completed = finished;
            return;
        }
        if (!Invoke(OnUpdate, version))
            return;
        for (var n = Math.Min(done - before, MaxStepCallbacksPerMove); n > 0; n--)
            if (!Invoke(OnStepComplete, version))
                return;
        if (finished && !Completed)
        {
            Completed = true;
            Invoke(OnComplete, version);
        }
        Completed = finished;
    }

    /// <summary>A tiny looping tween behind a long stall would otherwise call back thousands of times.</summary>
    private const int MaxStepCallbacksPerMove = 100;

    /// <summary>Rounds done, progress within the current round, and whether the last round is over.</summary>
    private (long Done, float Fraction, bool Finished) Locate(double local)
    {
        var length = LoopLength;
        var rounds = Loops < 0 ? long.MaxValue : Math.Max(Loops, 1);
        if (length <= 0)
            return Loops < 0 ? (0, 1, false) : (rounds, 1, true);
        var done = (long)Math.Floor(local / length);
        if (done >= rounds)
            return (rounds, 1, true);
        return (done, (float)((local - done * length) / length), false);
    }

    /// <summary>Writes the state at a fraction of a round.</summary>
    private void Show(long round, float fraction, bool fire)
    {
        var backwards = LoopType == LoopType.Yoyo && round % 2 == 1;
        var t = backwards ? 1 - fraction : fraction;
        var eased = CustomEase?.Invoke(t) ?? Easing.Evaluate(Ease, t);
        if (IsSequence)
            ShowSequence(eased * SequenceLength, fire);
        else if (!TargetDestroyed)
            TweenValues.Apply(this, eased, LoopType == LoopType.Incremental ? round : 0);
    }

    private void ShowSequence(float time, bool fire)
    {
        var version = Version;
        var previous = sequenceTime;
        sequenceTime = time;
        var forward = time >= previous;
        fire &= forward;
        // Going back, later entries are undone first so that earlier ones have the last word.
        for (var k = 0; k < Entries.Count; k++)
        {
            var entry = Entries[forward ? k : Entries.Count - 1 - k];
            if (entry.Tween is { } child)
            {
                var local = time - entry.Start;
                if (local >= 0)
                    child.Goto(Math.Min(local, child.TotalDuration), fire);
                else if (child.Started && child.Position > 0)
                    child.Goto(0, false);
            }
            else if (fire && previous < entry.Start && time >= entry.Start)
                entry.Callback?.Invoke();
            if (Version != version)
                return;
        }
    }

    /// <summary>A restarting sequence puts its children back to their start for the next round.</summary>
    private void BeginRound()
    {
        if (LoopType == LoopType.Yoyo)
            return;
        sequenceTime = -1;
        ResetChildren();
    }

    private void ResetChildren()
    {
        foreach (var entry in Entries)
            if (entry.Tween is { } child)
            {
                child.Position = 0;
                child.CompletedLoops = 0;
                child.Completed = false;
                child.sequenceTime = -1;
                child.ResetChildren();
            }
    }

    private void Capture()
    {
        if (!IsSequence && !TargetDestroyed)
            TweenValues.Capture(this);
    }

    /// <summary>Runs a callback; false when it killed this tween.</summary>
    private bool Invoke(Action? callback, int version)
    {
        if (callback is null)
            return true;
        var runtime = Runner.Runtime;
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            runtime.Log.Error($"A tween callback failed: {ex.Message}", ex);
        }
        return Version == version;
    }
}
