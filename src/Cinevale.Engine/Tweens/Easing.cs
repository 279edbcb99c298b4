/*
 * Turns linear progress into curved progress with pure functions that keep no state. Evaluate
 * settles the ends first, then picks a formula by Ease; the power, back and bounce families go
 * through private helpers, the others are written in place. An Out curve is its In curve turned
 * about the centre, 1 - f(1 - t), so a change to one needs the matching change in the other.
 */
namespace Cinevale.Engine;

/// <summary>
/// The easing curves: each maps progress 0..1 to an eased 0..1 (back and elastic overshoot in between).
/// </summary>
public static class Easing
{
    /// <summary>How far the back curves pull past their ends.</summary>
    private const float BackOvershoot = 1.70158f;

    /// <summary>The back overshoot, widened for the in-out curve so each half pulls as far as a whole curve.</summary>
    private const float BackOvershootInOut = BackOvershoot * 1.525f;

    /// <summary>
    /// An angular rate: with 10 * t inside the sine, a full swing takes 3 / 10 = 0.3 of the
    /// progress.
    /// </summary>
    private const float ElasticPeriod = 2 * MathF.PI / 3;
    /// <summary>
    /// With 20 * t inside the sine, a full swing takes 4.5 / 20 = 0.225 of the progress.
    /// </summary>
    private const float ElasticPeriodInOut = 2 * MathF.PI / 4.5f;

    public static float Evaluate(Ease ease, float t)
    {
        // Pins both ends exactly, since some formulas miss them: InExpo at 0 would give 2^-10,
        // about 0.001.
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InQuad => In(t, 2),
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => In(t, 3),
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => In(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => In(t, 5),
            Ease.OutQuint => Out(t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2, 10 * t - 10),
            Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
            Ease.InOutExpo => t < 0.5f
                ? MathF.Pow(2, 20 * t - 10) / 2
                : (2 - MathF.Pow(2, -20 * t + 10)) / 2,
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.OutCirc => MathF.Sqrt(1 - (t - 1) * (t - 1)),
            Ease.InOutCirc => t < 0.5f
                ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2
                : (MathF.Sqrt(1 - MathF.Pow(-2 * t + 2, 2)) + 1) / 2,
            Ease.InBack => InBack(t, BackOvershoot),
            Ease.OutBack => 1 - InBack(1 - t, BackOvershoot),
            Ease.InOutBack => t < 0.5f
                ? InBack(2 * t, BackOvershootInOut) / 2
                : (2 - InBack(2 - 2 * t, BackOvershootInOut)) / 2,
            Ease.InElastic => -MathF.Pow(2, 10 * t - 10)
                * MathF.Sin((10 * t - 10.75f) * ElasticPeriod),
            Ease.OutElastic => MathF.Pow(2, -10 * t) * MathF.Sin((10 * t - 0.75f) * ElasticPeriod)
                + 1,
            Ease.InOutElastic => t < 0.5f
                ? -(MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * ElasticPeriodInOut))
                    / 2
                : MathF.Pow(2, -20 * t + 10)
                    * MathF.Sin((20 * t - 11.125f) * ElasticPeriodInOut)
                    / 2
                    + 1,
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f
                ? (1 - OutBounce(1 - 2 * t)) / 2
                : (1 + OutBounce(2 * t - 1)) / 2,
            _ => t,
        };
    }

    private static float In(float t, int power) => MathF.Pow(t, power);

    private static float Out(float t, int power) => 1 - MathF.Pow(1 - t, power);

    /// <summary>
    /// The factor makes the halves meet at 0.5: for power 3, 4 * 0.125 = 0.5 from the left and 1 -
    /// 1 / 2 from the right.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f
            ? MathF.Pow(2, power - 1) * MathF.Pow(t, power)
            : 1 - MathF.Pow(-2 * t + 2, power) / 2;

    /// <summary>
    /// Negative until t reaches overshoot / (overshoot + 1), then climbs to 1: with 1.70158, t =
    /// 0.5 gives about -0.088.
    /// </summary>
    private static float InBack(float t, float overshoot) =>
        (overshoot + 1) * t * t * t - overshoot * t * t;

    /// <summary>Four arcs, each lower than the last, landing on 1.</summary>
    private static float OutBounce(float t)
    {
        // Equals d squared, so the first arc reaches 1 exactly at t = 1 / d.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d)
            return n * t * t;
        // The assignment shifts t to the arc's lowest point before the second factor reads it, so
        // the shifted value is squared; at t = 1 / d this gives 0.25 + 0.75 = 1, joining the first
        // arc.
        if (t < 2 / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
