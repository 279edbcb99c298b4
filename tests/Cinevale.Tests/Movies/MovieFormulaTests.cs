namespace Cinevale.Tests.Movies;

public sealed class MovieFormulaTests
{
    private static readonly MovieDurationModel Duration = new()
    {
        duration = 20,
        maxDuration = 50,
        durationMultiplier = 1.1f,
    };

    [Theory]
    [InlineData(1, 20f)]
    // 20 x 1.1^9 = 47.159: still under the cap.
    [InlineData(10, 47.159f)]
    // 20 x 1.1^10 = 51.87: capped.
    [InlineData(11, 50f)]
    [InlineData(40, 50f)]
    public void Production_time_grows_with_the_level_up_to_its_cap(int level, float expected) =>
        Assert.Equal(expected, ProductionTime.Of(Duration, level), 3);

    [Fact]
    public void A_time_exactly_at_the_cap_stays_the_cap()
    {
        var row = Duration with { durationMultiplier = 2.5f, maxDuration = 50 };
        Assert.Equal(50f, ProductionTime.Of(row, 2));
    }

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(60f, 1)]
    [InlineData(61f, 2)]
    [InlineData(90f, 2)]
    [InlineData(0f, 1)]
    [InlineData(-12f, 1)]
    [InlineData(2940.5f, 50)]
    [InlineData(3000f, 50)]
    [InlineData(99999f, 50)]
    public void Gem_price_is_one_gem_a_started_divider_between_one_and_the_most(
        float remaining,
        int gems
    ) => Assert.Equal(gems, GemSkipPrice.Of(remaining, gemsDivider: 60, gemsMaxCut: 50));

    [Theory]
    // A whole number of seconds wins over any share.
    [InlineData(400f, 350f, 0.25f, 600, 600f)]
    // A share of 0 takes all that is left.
    [InlineData(400f, 350f, 0f, 0, 50f)]
    // A share takes at most what is left.
    [InlineData(400f, 350f, 0.25f, 0, 50f)]
    [InlineData(400f, 100f, 0.25f, 0, 100f)]
    // A negative share takes nothing.
    [InlineData(400f, 100f, -0.5f, 0, 0f)]
    public void A_skip_takes_seconds_a_share_or_everything_left(
        float time,
        float done,
        float share,
        int seconds,
        float expected
    ) => Assert.Equal(expected, SkipSeconds.Of(time, done, share, seconds));
}
