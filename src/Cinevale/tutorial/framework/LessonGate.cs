using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Lets one lesson hold the screen at a time. Lessons that find their conditions met at start-up ask the gate; the
/// first takes it, the others wait in the order they asked and start one by one as each holder ends.
/// </summary>
public static class LessonGate
{
    /// <summary>The lesson holding the screen, or null.</summary>
    public static ProgressionEvent? Holder => State.Holder;

    /// <summary>How many lessons wait for the screen.</summary>
    public static int Waiting => State.Queue.Count;

    /// <summary>
    /// Starts <paramref name="start"/> at once when the screen is free (or already this lesson's); otherwise it
    /// waits its turn. True when it started now. A lesson that asks again while waiting keeps its first place.
    /// </summary>
    public static bool Enter(ProgressionEvent lesson, Action start)
    {
        var state = State;
        if (state.Holder is null || state.Holder == lesson)
        {
            state.Holder = lesson;
            start();
            return true;
        }
        if (!state.Queue.Exists(w => w.Lesson == lesson))
            state.Queue.Add((lesson, start));
        return false;
    }

    /// <summary>The holder is done: the next waiting lesson starts. A lesson that does not hold the gate only leaves the queue.</summary>
    public static void Leave(ProgressionEvent lesson)
    {
        var state = State;
        state.Queue.RemoveAll(w => w.Lesson == lesson);
        if (state.Holder != lesson)
            return;
        state.Holder = null;
        if (state.Queue.Count == 0)
            return;
        var (next, start) = state.Queue[0];
        state.Queue.RemoveAt(0);
        state.Holder = next;
        start();
    }

    private static GateState State => Runtime.Current.Services.Get<GateState>();

    private sealed class GateState
    {
        public ProgressionEvent? Holder;
        public readonly List<(ProgressionEvent Lesson, Action Start)> Queue = [];
    }
}
