/*
 * Samples the easing function at its ends, at known points and across its range. The end checks
 * take their cases from the enum itself, so a newly added ease is covered without touching the
 * test, and it must start at 0 and end at 1.
 */
using Cinevale.Engine;

namespace Cinevale.Engine.Tests.Tweens;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_lands_on_one(Ease ease)
    {
        Assert.Equal(0, Easing.Evaluate(ease, 0), 4);
        Assert.Equal(1, Easing.Evaluate(ease, 1), 4);
        // Progress outside 0 to 1 must be clamped: a bare square would turn 1.5 into 2.25.
        Assert.Equal(0, Easing.Evaluate(ease, -0.5f), 4);
        Assert.Equal(1, Easing.Evaluate(ease, 1.5f), 4);
    }

    /// <summary>
    /// OutQuad at 0.5 gives 1 - 0.5 * 0.5 = 0.75. OutBounce first touches 1 at 1 / 2.75 and dips to
    /// 0.75 at 1.5 / 2.75; InBounce is its mirror, hence 0 at 1 - 1 / 2.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 1f / 3, 0.5f)]
    [InlineData(Ease.OutBounce, 1 / 2.75f, 1f)]
    [InlineData(Ease.OutBounce, 1.5f / 2.75f, 0.75f)]
    [InlineData(Ease.InBounce, 1 - 1 / 2.75f, 0f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    public void Known_points_of_the_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Back_and_elastic_overshoot_while_the_plain_curves_stay_inside()
    {
        var samples = Enumerable.Range(1, 99).Select(i => i / 100f).ToArray();
        Assert.True(samples.Max(t => Easing.Evaluate(Ease.OutBack, t)) > 1.05f);
        Assert.True(samples.Min(t => Easing.Evaluate(Ease.InBack, t)) < -0.05f);
        Assert.True(samples.Max(t => Easing.Evaluate(Ease.OutElastic, t)) > 1.05f);
        foreach (
            var ease in new[] { Ease.InOutQuad, Ease.OutCubic, Ease.InOutSine, Ease.OutBounce }
        )
        foreach (var t in samples)
            Assert.InRange(Easing.Evaluate(ease, t), 0, 1);
    }
}
