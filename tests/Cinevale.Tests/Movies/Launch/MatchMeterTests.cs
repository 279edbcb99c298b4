using System.Globalization;

namespace Cinevale.Tests.Movies.Launch;

public sealed class MatchMeterTests
{
    [Theory]
    // Falling order of affinity: the second member first, then the first, then the third.
    [InlineData("a b c", "3 4 1", "1:4 0:3 2:1", 8)]
    [InlineData("a b c", "2.5 2.9 2.5", "1:2.9 0:2.5 2:2.5", 7)]
    // A later twin counts nothing, whichever place the twins hold.
    [InlineData("a a b", "1 1 5", "2:5 0:1 1:0", 6)]
    [InlineData("a b a", "1 5 1", "1:5 0:1 2:0", 6)]
    [InlineData("a a", "3 3", "0:3 1:0", 3)]
    // A negative affinity lowers the meter but never below an empty one.
    [InlineData("a b", "2 -4", "0:2 1:-4", 0)]
    [InlineData("a b c", "5 5 4", "0:5 1:5 2:4", 10)]
    [InlineData("", "", "", 0)]
    public void The_cast_fills_the_meter_in_falling_order_and_twins_count_nothing(
        string classes,
        string affinities,
        string expected,
        int level
    )
    {
        var slots = MatchMeter.Order(Words(classes), [.. Words(affinities).Select(Number)]);

        var shown = string.Join(
            " ",
            slots.Select(s => s.Cast + ":" + s.Affinity.ToString(CultureInfo.InvariantCulture))
        );
        Assert.Equal(expected, shown);
        Assert.Equal(level, MatchMeter.Level(slots));
    }

    [Theory]
    [InlineData(7.9, 7, 1)]
    [InlineData(3.99, 3, 0)]
    [InlineData(4, 4, 1)]
    [InlineData(8, 8, 2)]
    [InlineData(12.5, 10, 2)]
    [InlineData(-0.5, 0, 0)]
    public void The_level_is_the_whole_part_of_the_sum_and_picks_one_of_three_rank_icons(
        double sum,
        int level,
        int icon
    )
    {
        var slots = new[] { new MeterSlot(0, sum) };

        Assert.Equal(level, MatchMeter.Level(slots));
        Assert.Equal(icon, MatchMeter.RankIcon(MatchMeter.Level(slots)));
    }

    [Fact]
    public void Fills_stay_between_empty_and_full_and_the_parts_stand_where_the_fill_ends()
    {
        Assert.Equal(0.4, MatchMeter.Fill(0, 4), 9);
        Assert.Equal(1, MatchMeter.Fill(0.8, 5));
        Assert.Equal(0, MatchMeter.Fill(0.1, -3));
        Assert.Equal(10, MatchMeter.Running(9, 4));
        Assert.Equal(0, MatchMeter.Running(1, -4));
        Assert.Equal(367.5f, MatchMeter.Width(0.5), 3);
        Assert.Equal(75.3f + 726.6f * 0.7f, MatchMeter.MarkerX(0.7), 3);
    }

    [Theory]
    // order, fill before, fill after, did the previous member ride above, expected row
    [InlineData(0, 0.5, 0.2, false, MeterRow.Upper)]
    [InlineData(1, 0.5, 0.2, true, MeterRow.Lower)]
    [InlineData(1, 0.2, 0.5, false, MeterRow.Upper)]
    [InlineData(2, 0.5, 0.5, true, MeterRow.Upper)]
    [InlineData(2, 0.5, 0.5, false, MeterRow.Lower)]
    public void A_fall_sends_a_later_icon_below_the_bar_and_a_standstill_follows_the_one_before(
        int order,
        double before,
        double after,
        bool previousAbove,
        MeterRow expected
    ) => Assert.Equal(expected, MatchMeter.Row(order, before, after, previousAbove));

    [Theory]
    // Marks on a bar from 0 to 1000 with faces 100 apart: the places they take.
    [InlineData("500", "500")]
    [InlineData("100 400", "100 400")]
    // Equal and close marks straddle their middle, the earlier to the left.
    [InlineData("500 500", "450 550")]
    [InlineData("500 550", "475 575")]
    [InlineData("400 500 540", "380 480 580")]
    // Only the close pair moves; then a pair pushed into a third face takes it along.
    [InlineData("300 320 900", "260 360 900")]
    [InlineData("100 200 240", "80 180 280")]
    // The bar's ends hold the faces in.
    [InlineData("0 0 0", "0 100 200")]
    [InlineData("950 1000 1000", "800 900 1000")]
    public void Faces_at_equal_or_close_marks_stand_apart_in_order_and_as_near_their_marks_as_the_bar_allows(
        string marks,
        string expected
    )
    {
        var places = MatchMeter.Spread(
            [.. Words(marks).Select(w => (float)Number(w))],
            100,
            0,
            1000
        );

        Assert.Equal(
            expected,
            string.Join(" ", places.Select(p => p.ToString("0.##", CultureInfo.InvariantCulture)))
        );
    }

    [Theory]
    [InlineData(0, 28, 29, 29)]
    [InlineData(28, 0, 9, 19)]
    [InlineData(40, 40, 0, 40)]
    public void The_percentage_counts_all_the_way_up_but_only_part_of_the_way_down(
        double from,
        double to,
        int steps,
        double last
    )
    {
        var shown = PercentCounter.Steps(from, to).ToList();

        Assert.Equal(steps, shown.Count);
        Assert.Equal(last, shown.Count == 0 ? from : shown[^1], 9);
    }

    private static string[] Words(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
