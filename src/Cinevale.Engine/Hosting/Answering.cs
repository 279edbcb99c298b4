namespace Cinevale.Engine.Hosting;

/// <summary>
/// Whether a game is answering its player: input came a moment ago, a pointer is held, or a tween started by
/// input still plays. A host paints every frame then, and fewer of them while only the scene's own slow motion
/// plays. The frames themselves keep their rate, so motion that steps once a frame keeps its pace.
/// </summary>
public static class Answering
{
    /// <summary>How long after the latest input every frame is painted, whatever else plays.</summary>
    public const double Seconds = 1;

    /// <summary>Paintings a second of the scene's own motion while the window is in front and nobody touches it.</summary>
    public const double AmbientPaintsPerSecond = 20;

    /// <summary>Paintings a second while the window is visible behind another.</summary>
    public const double BackgroundPaintsPerSecond = 10;

    /// <summary>Real seconds since input last arrived.</summary>
    public static double SinceInput(Runtime runtime) =>
        runtime.Time.RealtimeSinceStartup - runtime.Services.Get<InputRouter>().LastInputTime;

    public static bool Now(Runtime runtime) =>
        SinceInput(runtime) < Seconds
        || runtime.Services.Get<InputRouter>().AnyPointerDown
        || TweenRunner.Of(runtime).AnswerPlaying;

    /// <summary>Whether a frame should be painted, <paramref name="sincePainted"/> seconds after the last painting.</summary>
    public static bool PaintDue(Runtime runtime, Activity activity, double sincePainted) =>
        activity switch
        {
            Activity.Focused => Now(runtime) || sincePainted >= Slack(AmbientPaintsPerSecond),
            Activity.Background => sincePainted >= Slack(BackgroundPaintsPerSecond),
            _ => false,
        };

    // A hair under the interval, so that frames falling a little early still paint at the rate.
    private static double Slack(double paintsPerSecond) => 0.95 / paintsPerSecond;
}
