using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// A lesson's analytics reports; the hub turns an end into a cloud upload as well. The lessons started and not yet
/// ended this run are kept, so what must not cut into a lesson can wait for its end, even between its lines.
/// </summary>
public static class LessonReport
{
    public static void Start(ProgressionEvent step)
    {
        Running.Add(step);
        GlobalGameEvent.OnSendDesignTutorial(step, finish: false);
    }

    public static void End(ProgressionEvent step)
    {
        Running.Remove(step);
        GlobalGameEvent.OnSendDesignTutorial(step, finish: true);
    }

    /// <summary>True while a lesson started this run has not ended.</summary>
    public static bool AnyRunning => Running.Count > 0;

    private static HashSet<ProgressionEvent> Running =>
        Runtime.Current.Services.Get<RunningLessons>().Lessons;

    private sealed class RunningLessons
    {
        public readonly HashSet<ProgressionEvent> Lessons = [];
    }
}
