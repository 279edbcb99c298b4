/*
 * Drives a runtime's tweens from one list: Create appends to it, and Update walks it once a frame,
 * moving playing top-level cores through Goto. Killing or adopting a core leaves it in the list
 * and sets dirty, so callbacks may create and kill tweens while a loop is running. Compact drops
 * such cores after the walk and pools the dead ones, so a core is not reused while its own
 * callback is still on the stack.
 */
namespace Cinevale.Engine;

/// <summary>
/// The tweens of one running engine. Advances them after every component's Update, on scaled or unscaled time
/// each as asked; finished and killed tweens go back to a pool, so steady play allocates nothing.
/// </summary>
internal sealed class TweenRunner
{
    private readonly List<TweenCore> active = [];
    private readonly Stack<TweenCore> pool = new();
    private bool dirty;

    private TweenRunner(Runtime runtime)
    {
        Runtime = runtime;
        runtime.OnFrame(FramePhase.AfterUpdate, Update);
    }

    internal Runtime Runtime { get; }

    /// <summary>Tweens playing or waiting at the top level (those inside sequences are not counted).</summary>
    internal int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var core in active)
                if (core.Active && core.Parent is null)
                    count++;
            return count;
        }
    }

    internal int PooledCount => pool.Count;

    /// <summary>Whether a tween started in answer to input still plays (one that loops for ever does not count).</summary>
    internal bool AnswerPlaying
    {
        get
        {
            foreach (var core in active)
                if (core.Answer && core.Active && core.Loops >= 0)
                    return true;
            return false;
        }
    }

    internal static TweenRunner Of(Runtime runtime) =>
        runtime.Services.GetOrAdd(() => new TweenRunner(runtime));

    internal TweenCore Create(object? target, TweenProperty property, float seconds)
    {
        // Reset leaves Version alone, so a reused core keeps counting up and handles to its
        // earlier life still mismatch.
        var core = pool.Count > 0 ? pool.Pop() : new TweenCore { Runner = this };
        core.Reset();
        core.InPool = false;
        core.Active = true;
        core.Target = target;
        core.Property = property;
        core.Duration = Math.Max(0, seconds);
        core.Answer = Hosting.Answering.SinceInput(Runtime) < Hosting.Answering.Seconds;
        active.Add(core);
        return core;
    }

    /// <summary>Ends a tween (and its children) at once; its handles go stale.</summary>
    internal void Kill(TweenCore core, bool complete)
    {
        // A child inside a sequence can't end alone: the kill climbs to the outermost sequence.
        core = core.Root;
        if (!core.Active)
            return;
        if (complete && !core.Completed)
        {
            // An endless tween has no total, so it ends with the round now running, and Loops is
            // cut to match so that Goto finds it finished. With delay 1, length 2 and 3 rounds
            // done, end is 1 + 2 * 4 = 9 and Loops becomes 4.
            var end =
                core.Loops < 0
                    ? core.Delay + core.LoopLength * (core.CompletedLoops + 1)
                    : core.TotalDuration;
            core.Loops =
                core.Loops < 0 ? (int)Math.Min(core.CompletedLoops + 1, int.MaxValue) : core.Loops;
            core.Goto(end, fire: true);
            // A callback run by Goto may have killed the core already; going on would run OnKill
            // twice.
            if (!core.Active)
                return;
        }
        var onKill = core.OnKill;
        // Retired before OnKill runs, so a kill from inside that callback returns at the Active
        // check.
        Retire(core);
        dirty = true;
        if (onKill is not null)
            Runtime.Guard(null, onKill);
    }

    private static void Retire(TweenCore core)
    {
        core.Active = false;
        core.Version++;
        foreach (var entry in core.Entries)
            if (entry.Tween is { } child)
                Retire(child);
    }

    internal void KillTarget(object target, bool complete)
    {
        // Indexed, with Count read anew, because kill callbacks may append tweens, which would
        // break a foreach.
        for (var i = 0; i < active.Count; i++)
        {
            var core = active[i];
            if (core.Active && core.Parent is null && Targets(core, target))
                Kill(core, complete);
        }
    }

    internal void KillAll(bool complete)
    {
        for (var i = 0; i < active.Count; i++)
            if (active[i] is { Active: true, Parent: null } core)
                Kill(core, complete);
    }

    private static bool Targets(TweenCore core, object target)
    {
        if (ReferenceEquals(core.Target, target))
            return true;
        foreach (var entry in core.Entries)
            if (entry.Tween is { } child && Targets(child, target))
                return true;
        return false;
    }

    /// <summary>Takes a tween out of the top level: a sequence drives it from now on.</summary>
    internal void Adopt(TweenCore parent, TweenCore child)
    {
        // The child stays listed until Compact; until then its Parent makes Update skip it.
        child.Parent = parent;
        child.Playing = true;
        dirty = true;
    }

    private void Update()
    {
        var time = Runtime.Time;
        // Taken before the loop so that tweens created by callbacks wait for the next frame.
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var core = active[i];
            if (!core.Active || core.Parent is not null || !core.Playing)
                continue;
            if (core.TargetDestroyed)
            {
                Kill(core, complete: false);
                continue;
            }
            core.Goto(
                core.Position + (core.Unscaled ? time.UnscaledDeltaTime : time.DeltaTime),
                true
            );
            if (core.Active && core.Completed)
                Kill(core, complete: false);
        }
        if (dirty)
            Compact();
    }

    private void Compact()
    {
        dirty = false;
        var kept = 0;
        // Live roots slide down in order, dead roots are pooled, and children just leave the list,
        // as their sequence holds them: live A, child B, dead C leaves A.
        for (var i = 0; i < active.Count; i++)
        {
            var core = active[i];
            if (core.Active && core.Parent is null)
                active[kept++] = core;
            else if (!core.Active && core.Parent is null)
                Release(core);
        }
        active.RemoveRange(kept, active.Count - kept);
    }

    private void Release(TweenCore core)
    {
        // A child still listed behind its dead sequence is met again by Compact with no Parent;
        // without this check it would be pooled twice.
        if (core.InPool)
            return;
        core.InPool = true;
        foreach (var entry in core.Entries)
            if (entry.Tween is { } child)
            {
                child.Parent = null;
                Release(child);
            }
        // Children go first, because Reset clears Entries.
        core.Reset();
        pool.Push(core);
    }
}
