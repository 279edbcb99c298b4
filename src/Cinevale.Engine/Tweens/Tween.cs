using System.Numerics;

namespace Cinevale.Engine;

/// <summary>
/// A handle on a running tween. The default handle is empty: every call on it does nothing, so a field can hold
/// "the running hop" and be killed without a check. A handle goes stale once its tween is killed or completes,
/// because tween objects are pooled and reused.
/// </summary>
/// <remarks>
/// A new tween starts on the next frame after its delay, reading its start value from the target then.
/// Tweens inside a <see cref="Sequence"/> are driven by it: control calls on them act on the whole sequence.
/// </remarks>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? core;
    private readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    internal TweenCore? Core => IsActive ? core : null;

    /// <summary>True until the tween is killed or has completed.</summary>
    public bool IsActive => core is not null && core.Version == version && core.Active;

    /// <summary>Active, not paused, and not yet complete.</summary>
    public bool IsPlaying => Core is { } c && c.Root.Playing && !c.Completed;

    public bool IsComplete => Core is { Completed: true };

    /// <summary>Seconds into the tween, delay included.</summary>
    public float Elapsed => (float)(Core?.Position ?? 0);

    /// <summary>Delay plus every loop; infinity for endless loops.</summary>
    public float TotalDuration => (float)(Core?.TotalDuration ?? 0);

    public int CompletedLoops => (int)(Core?.CompletedLoops ?? 0);

    // ---------------------------------------------------------------- settings (before it starts)

    /// <summary>Shapes progress; the default is <see cref="Ease.OutQuad"/>, for sequences linear.</summary>
    public Tween SetEase(Ease ease)
    {
        if (Core is { } c)
            c.Ease = ease;
        return this;
    }

    /// <summary>A custom curve from progress 0..1 to eased progress.</summary>
    public Tween SetEase(Func<float, float> curve)
    {
        if (Core is { } c)
            c.CustomEase = curve;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> rounds in all; -1 loops forever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Core is { } c)
        {
            c.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.LoopType = type;
        }
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        if (Core is { } c)
            c.Delay = Math.Max(0, seconds);
        return this;
    }

    /// <summary>With true the tween runs on unscaled time: it keeps moving while the game's time scale is 0.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        if (Core is { } c)
            c.Unscaled = unscaled;
        return this;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Core is { } c)
            c.Relative = relative;
        return this;
    }

    /// <summary>Ties the tween to an object: it is killed when that node or component is destroyed, and by <see cref="Tweens.Kill"/>.</summary>
    public Tween SetTarget(object target)
    {
        if (Core is { } c)
            c.Target ??= target;
        return this;
    }

    public Tween OnStart(Action action)
    {
        if (Core is { } c)
            c.OnStart += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        if (Core is { } c)
            c.OnUpdate += action;
        return this;
    }

    /// <summary>Called at the end of every round of the loops.</summary>
    public Tween OnStepComplete(Action action)
    {
        if (Core is { } c)
            c.OnStepComplete += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        if (Core is { } c)
            c.OnComplete += action;
        return this;
    }

    /// <summary>Called when the tween ends for any reason: completed, killed, or its target destroyed.</summary>
    public Tween OnKill(Action action)
    {
        if (Core is { } c)
            c.OnKill += action;
        return this;
    }

    // ---------------------------------------------------------------- control

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end first.</summary>
    public void Kill(bool complete = false)
    {
        if (Core is { } c)
            c.Runner.Kill(c, complete);
    }

    /// <summary>Jumps to the end, calling the completion callbacks, and ends the tween.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Goes back to the start values and pauses; <see cref="Play"/> runs it again.</summary>
    public void Rewind()
    {
        if (Core?.Root is not { } root)
            return;
        root.Goto(0, fire: false);
        root.Playing = false;
    }

    public void Pause()
    {
        if (Core?.Root is { } root)
            root.Playing = false;
    }

    public void Play()
    {
        if (Core?.Root is { } root)
            root.Playing = true;
    }

    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>Moves to a time (seconds from the start, delay included) at once.</summary>
    public void Goto(float seconds, bool andPlay = false)
    {
        if (Core?.Root is not { } root)
            return;
        root.Goto(Math.Min(seconds, root.TotalDuration), fire: false);
        root.Playing = andPlay;
    }

    // ---------------------------------------------------------------- makers

    /// <summary>Tweens any float through a getter and a setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float seconds)
    {
        var core = TweenRunner.Of(Runtime.Current).Create(null, TweenProperty.Float, seconds);
        core.FloatGetter = getter;
        core.FloatSetter = setter;
        core.To = new Vector4(end, 0, 0, 0);
        return new Tween(core);
    }

    /// <summary>Tweens any 2D vector through a getter and a setter.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float seconds)
    {
        var core = TweenRunner.Of(Runtime.Current).Create(null, TweenProperty.Vector2, seconds);
        core.VectorGetter = getter;
        core.VectorSetter = setter;
        core.To = new Vector4(end, 0, 0);
        return new Tween(core);
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>, as a tween.</summary>
    public static Tween DelayedCall(float seconds, Action action, bool unscaled = false) =>
        Sequence().AppendInterval(seconds).AppendCallback(action).SetUpdate(unscaled);

    /// <summary>An empty sequence to fill with tweens and callbacks.</summary>
    public static Sequence Sequence()
    {
        var core = TweenRunner.Of(Runtime.Current).Create(null, TweenProperty.None, 0);
        core.IsSequence = true;
        core.Ease = Ease.Linear;
        return new Sequence(core);
    }

    internal static Tween Make(object target, TweenProperty property, Vector4 end, float seconds)
    {
        var runtime =
            (target as Node)?.Runtime ?? (target as Component)?.Node?.Runtime ?? Runtime.Current;
        var core = TweenRunner.Of(runtime).Create(target, property, seconds);
        core.To = end;
        return new Tween(core);
    }

    public bool Equals(Tween other) => core == other.core && version == other.version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(core, version);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
