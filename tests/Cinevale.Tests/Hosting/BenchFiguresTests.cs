/*
 * Pins the arithmetic behind the frame benchmark's figures with small samples that can be worked
 * by hand. Percentiles are taken from raw samples, a round's timings are held against limits
 * scaled by that round's own floor, and several rounds are merged into named medians, spreads and
 * ratios. The tests call BenchFigures directly on literal numbers, so no game runs and no real
 * time is measured.
 */
using Cinevale.Playtest;

namespace Cinevale.Tests.Hosting;

public sealed class BenchFiguresTests
{
    /// <summary>
    /// The samples are 1 to 10 shuffled, so a value equals its rank: 0.99 of ten is 9.9, which
    /// rounds up to rank 10, and 0.01 gives 0.1, which rounds up to rank 1.
    /// </summary>
    [Theory]
    [InlineData(0.5, 5)]
    [InlineData(0.99, 10)]
    [InlineData(0.9, 9)]
    [InlineData(0.01, 1)]
    [InlineData(1.0, 10)]
    public void A_percentile_is_the_sample_at_its_nearest_rank_whatever_the_order(
        double fraction,
        double expected
    ) => Assert.Equal(expected, BenchFigures.Percentile([9, 1, 10, 3, 2, 8, 7, 4, 6, 5], fraction));

    [Fact]
    public void No_samples_have_no_percentile() =>
        Assert.Throws<ArgumentException>(() => BenchFigures.Percentile([], 0.5));

    [Theory]
    // Exactly at each limit keeps it; a hair over any one breaks that one alone.
    [InlineData(15, 30, 5, 256, 15, 2.5, "")]
    [InlineData(15.01, 30, 5, 256, 15, 2.5, "frame_median_ratio")]
    [InlineData(15, 30.01, 5, 256, 15, 2.5, "frame_p99_ratio")]
    [InlineData(15, 30, 5.01, 256, 15, 2.5, "update_p99_ratio")]
    [InlineData(15, 30, 5, 257, 15, 2.5, "idle_bytes_ratio")]
    [InlineData(15, 30, 5, 256, 15.01, 2.5, "idle_frame_ratio")]
    [InlineData(15, 30, 5, 256, 15, 2.51, "still_frame_ratio")]
    public void Each_limit_is_held_against_the_floor_of_the_same_run(
        double frameMedian,
        double frameP99,
        double updateP99,
        double idleBytes,
        double idleFrame,
        double stillFrame,
        string broken
    )
    {
        // The floor is 10, so the limits are 1.5 floors for the frame median (15), 3 for its p99
        // (30), half a floor for updates (5) and a quarter for a still frame (2.5). Idle bytes
        // have the fixed limit 256.
        var round = new BenchRound(
            10,
            frameMedian,
            frameP99,
            updateP99,
            idleBytes,
            idleFrame,
            stillFrame
        );
        Assert.Equal(broken, string.Join(",", BenchFigures.Broken(round)));
    }

    [Fact]
    public void Several_rounds_print_their_medians_and_each_figure_s_spread()
    {
        BenchRound[] rounds =
        [
            new(10, 12, 20, 2, 40, 1, 0.5),
            new(30, 13, 90, 3, 0, 2, 0.5),
            new(11, 40, 21, 4, 10, 3, 0.5),
        ];

        var lines = BenchFigures.Lines(rounds).ToDictionary(l => l.Name, l => l.Value);

        // One disturbed round moves no median.
        Assert.Equal(11, lines["floor_median_ms"]);
        Assert.Equal(13, lines["frame_median_ms"]);
        Assert.Equal(21, lines["frame_p99_ms"]);
        Assert.Equal(10, lines["idle_bytes_per_frame"]);
        // The ratio is made from the medians, 13 / 16.5 = 0.788. The median of the three rounds'
        // own ratios would be 12 / 15 = 0.8.
        Assert.Equal(13 / (1.5 * 11), lines["frame_median_ratio"], 9);
        // A spread is the largest value less the smallest: 30 - 10 here.
        Assert.Equal(20, lines["floor_median_ms_spread"]);
        Assert.Equal(70, lines["frame_p99_ms_spread"]);
        Assert.Equal(40, lines["idle_bytes_per_frame_spread"]);
        Assert.Equal(3, lines["rounds"]);
        Assert.Equal("frame_median_ms 13", BenchFigures.Line("frame_median_ms", 13));
        Assert.Equal("update_p99_ratio 0.273", BenchFigures.Line("update_p99_ratio", 3 / 11.0));
    }
}
