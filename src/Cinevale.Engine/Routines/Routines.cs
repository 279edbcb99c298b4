using System.Collections;

namespace Cinevale.Engine;

/// <summary>
/// The running engine's cooperative routines. A routine's first step runs at once, inside <see cref="Start"/>;
/// later steps run after every component's Update. An exception reaches the log and ends that routine only.
/// Tags are global: stopping a tag stops its routines wherever they were started.
/// </summary>
public static class Routines
{
    /// <summary>
    /// Starts a routine. With an <paramref name="owner"/> it stops when that component is disabled or destroyed
    /// (and does not start while the component is inactive).
    /// </summary>
    public static Routine Start(IEnumerator routine, string? tag = null, Component? owner = null) =>
        Scheduler(owner).Start(routine, tag, owner);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public static Routine Delay(
        float seconds,
        Action action,
        string? tag = null,
        Component? owner = null
    ) => Start(DelayThen(seconds, action), tag, owner);

    /// <summary>Stops a routine; an empty or finished handle is ignored.</summary>
    public static void Stop(Routine? routine) => routine?.Stop();

    public static void StopByTag(string tag) => Scheduler(null).StopByTag(tag);

    public static void StopAll(Component owner) => Scheduler(owner).StopOwnedBy(owner);

    /// <summary>How many routines with this tag are running.</summary>
    public static int CountByTag(string tag) => Scheduler(null).Running.Count(r => r.Tag == tag);

    private static IEnumerator DelayThen(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private static RoutineScheduler Scheduler(Component? owner) =>
        RoutineScheduler.Of(owner?.Node?.Runtime ?? Runtime.Current);
}
