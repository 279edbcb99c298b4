namespace Cinevale;

/// <summary>A lesson's analytics reports; the hub turns an end into a cloud upload as well.</summary>
public static class LessonReport
{
    public static void Start(ProgressionEvent step) =>
        GlobalGameEvent.OnSendDesignTutorial(step, finish: false);

    public static void End(ProgressionEvent step) =>
        GlobalGameEvent.OnSendDesignTutorial(step, finish: true);
}
