using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Runs what lessons left on a popup for its closing: every pending callback once, in the order the lessons added
/// them. Each runs on its own, so a lesson that fails neither stops the next lesson nor the popup's own work.
/// </summary>
public static class LessonCallbacks
{
    /// <summary>Runs the callbacks taken from a popup; the popup clears its field before, so a callback may add the next.</summary>
    public static void Run(Action? pending, Component? owner = null)
    {
        if (pending is null)
            return;
        foreach (var callback in pending.GetInvocationList())
            Runtime.Current.Guard(owner, (Action)callback);
    }
}
