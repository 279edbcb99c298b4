namespace Cinevale;

/// <summary>
/// The percentage beside the meter counts toward each new fill in small steps: all the way up in 29 steps of a 28th
/// when the meter rose, and only 9 such steps down before it jumps when the meter fell.
/// </summary>
public static class PercentCounter
{
    public const float StepSeconds = 0.03666667f;
    public const int Parts = 28;
    public const int RisingSteps = 29;
    public const int FallingSteps = 9;

    /// <summary>The values shown one step after another, without the final value that the counter jumps to.</summary>
    public static IEnumerable<double> Steps(double from, double to)
    {
        if (to == from)
            yield break;
        var rising = to > from;
        var step = Math.Abs(to - from) / Parts;
        var count = rising ? RisingSteps : FallingSteps;
        var shown = from;
        for (var i = 0; i < count; i++)
        {
            shown += rising ? step : -step;
            yield return shown;
        }
    }
}
