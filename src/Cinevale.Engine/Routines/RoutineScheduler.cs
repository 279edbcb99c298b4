/*
 * Keeps started routines in one list and steps them from two frame callbacks, one after Update and
 * one at the end of the frame. Starting appends and stopping only ends a routine; entries leave
 * the list in Compact, at the end of either pass, so indices hold while a step starts or stops
 * others.
 */
using System.Collections;

namespace Cinevale.Engine;

/// <summary>
/// The routines of one running engine, resumed after every component's Update (and at the end of the frame for
/// those that asked), in the order they were started. Resuming allocates nothing.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];
    private bool dirty;

    private RoutineScheduler(Runtime runtime)
    {
        Runtime = runtime;
        runtime.OnFrame(FramePhase.AfterUpdate, Resume);
        runtime.OnFrame(FramePhase.EndOfFrame, ResumeEndOfFrame);
    }

    internal Runtime Runtime { get; }

    internal static RoutineScheduler Of(Runtime runtime) =>
        runtime.Services.GetOrAdd(() => new RoutineScheduler(runtime));

    internal IEnumerable<Routine> Running
    {
        get
        {
            foreach (var routine in routines)
                if (routine.IsRunning)
                    yield return routine;
        }
    }

    internal Routine Start(IEnumerator body, string? tag, Component? owner)
    {
        var routine = new Routine(this, body, tag, owner);
        // An inactive owner still gets a handle back, already stopped and never put in the list.
        if (owner is { IsActiveAndEnabled: false })
        {
            Runtime.Log.Warning(
                $"A routine of {owner} was not started: the component is not active."
            );
            routine.Stop();
            return routine;
        }
        routine.HookOwner();
        // Added before its first step, so routines which that step starts come after it in the
        // order.
        routines.Add(routine);
        routine.Step(Runtime.Time.FrameCount);
        return routine;
    }

    internal void StopByTag(string tag)
    {
        for (var i = 0; i < routines.Count; i++)
            if (routines[i].Tag == tag)
                routines[i].Stop();
    }

    internal void StopOwnedBy(Component owner)
    {
        for (var i = 0; i < routines.Count; i++)
            if (routines[i].Owner == owner)
                routines[i].Stop();
    }

    internal void MarkDirty() => dirty = true;

    private void Resume()
    {
        var time = Runtime.Time;
        var frame = time.FrameCount;
        // Fixed before the loop: with 3 routines, one started during the pass lands at index 3 and
        // waits, its first step having run in Start.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            // The frame check keeps a routine started during this frame's Update from stepping
            // twice in it.
            if (
                routine.IsRunning
                && routine.Waiting != WaitState.EndOfFrame
                && routine.LastStepFrame != frame
                && routine.IsReady(time)
            )
                routine.Step(frame);
        }
        Compact();
    }

    private void ResumeEndOfFrame()
    {
        var frame = Runtime.Time.FrameCount;
        var count = routines.Count;
        // No LastStepFrame check here: a routine that yielded the end-of-frame wait earlier in
        // this frame must resume in this same frame.
        for (var i = 0; i < count; i++)
            if (routines[i] is { IsRunning: true, Waiting: WaitState.EndOfFrame } routine)
                routine.Step(frame);
        Compact();
    }

    private void Compact()
    {
        if (!dirty)
            return;
        dirty = false;
        // RemoveAll keeps the survivors in their order, so start order holds.
        routines.RemoveAll(static r => !r.IsRunning);
    }
}
