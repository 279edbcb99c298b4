namespace Cinevale.Tests.Academy.Mentors;

public sealed class MentorClockTests
{
    private static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    // Before the due moment: the time since the last login is added.
    [InlineData(100, 600, 1000, 0, 700)]
    // The due moment has passed: the clock is full, whatever it held.
    [InlineData(100, 1000, 600, 0, 3600)]
    // A clock set back, or no time away, adds nothing.
    [InlineData(100, 1000, 2000, 1300, 100)]
    [InlineData(100, 1000, 2000, 1000, 100)]
    public void At_start_a_clock_gains_the_time_away_or_is_full_past_its_due_moment(
        float progress,
        int currentSeconds,
        int finishSeconds,
        int lastLoginSeconds,
        float expected
    )
    {
        var current = Noon.AddSeconds(currentSeconds);
        var lastLogin =
            lastLoginSeconds == 300 ? current.AddSeconds(300) : Noon.AddSeconds(lastLoginSeconds);

        var result = MentorClock.AtStart(
            progress,
            3600,
            current,
            Noon.AddSeconds(finishSeconds),
            lastLogin
        );

        Assert.Equal(expected, result);
    }

    [Fact]
    public void The_time_left_never_reads_below_zero() =>
        Assert.Equal(0, MentorClock.Left(3600, 4000));
}
