using System.Globalization;

namespace Cinevale.Playtest;

/// <summary>One measured round of the bench: the floor and the game, in milliseconds and bytes.</summary>
public readonly record struct BenchRound(
    double FloorMedian,
    double FrameMedian,
    double FrameP99,
    double UpdateP99,
    double IdleBytesPerFrame,
    double IdleFrameMedian,
    double StillFrameMedian
);

/// <summary>The bench's figures, the limits they are held to, and how several rounds are summed up.</summary>
public static class BenchFigures
{
    public const double FrameMedianLimit = 1.5;
    public const double FrameP99Limit = 3;
    public const double UpdateP99Limit = 0.5;
    public const double IdleBytesLimit = 256;

    /// <summary>A frame without input, painted where it changed, is held to the game's own frame limit.</summary>
    public const double IdleFrameLimit = FrameMedianLimit;

    /// <summary>A painting with nothing changed since the last paints nothing, and costs a small share of the floor.</summary>
    public const double StillFrameLimit = 0.25;

    /// <summary>The value at or below which <paramref name="fraction"/> of the samples lie (nearest rank).</summary>
    public static double Percentile(IReadOnlyList<double> samples, double fraction)
    {
        if (samples.Count == 0)
            throw new ArgumentException("No samples to take a percentile of.", nameof(samples));
        var sorted = samples.Order().ToArray();
        var rank = (int)Math.Ceiling(fraction * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public static double Median(IReadOnlyList<double> samples) => Percentile(samples, 0.5);

    /// <summary>The figure of each line: the median over the rounds, so one disturbed round does not decide.</summary>
    public static BenchRound MedianOf(IReadOnlyList<BenchRound> rounds) =>
        new(
            Median([.. rounds.Select(r => r.FloorMedian)]),
            Median([.. rounds.Select(r => r.FrameMedian)]),
            Median([.. rounds.Select(r => r.FrameP99)]),
            Median([.. rounds.Select(r => r.UpdateP99)]),
            Median([.. rounds.Select(r => r.IdleBytesPerFrame)]),
            Median([.. rounds.Select(r => r.IdleFrameMedian)]),
            Median([.. rounds.Select(r => r.StillFrameMedian)])
        );

    /// <summary>The lines printed, in order: the figures, their ratios to the limits, then the spread over the rounds.</summary>
    public static IReadOnlyList<(string Name, double Value)> Lines(IReadOnlyList<BenchRound> rounds)
    {
        var m = MedianOf(rounds);
        var lines = new List<(string, double)>
        {
            ("floor_median_ms", m.FloorMedian),
            ("frame_median_ms", m.FrameMedian),
            ("frame_p99_ms", m.FrameP99),
            ("update_p99_ms", m.UpdateP99),
            ("idle_bytes_per_frame", m.IdleBytesPerFrame),
            ("idle_frame_median_ms", m.IdleFrameMedian),
            ("still_frame_median_ms", m.StillFrameMedian),
        };
        foreach (var (name, value, limit) in Ratios(m))
            lines.Add((name, value / limit));
        lines.Add(("rounds", rounds.Count));
        foreach (
            var (name, pick) in new (string, Func<BenchRound, double>)[]
            {
                ("floor_median_ms_spread", r => r.FloorMedian),
                ("frame_median_ms_spread", r => r.FrameMedian),
                ("frame_p99_ms_spread", r => r.FrameP99),
                ("update_p99_ms_spread", r => r.UpdateP99),
                ("idle_bytes_per_frame_spread", r => r.IdleBytesPerFrame),
                ("idle_frame_median_ms_spread", r => r.IdleFrameMedian),
                ("still_frame_median_ms_spread", r => r.StillFrameMedian),
            }
        )
            lines.Add((name, rounds.Max(pick) - rounds.Min(pick)));
        return lines;
    }

    /// <summary>Each limited figure with its limit; a ratio above 1 breaks the limit.</summary>
    public static IEnumerable<(string Name, double Value, double Limit)> Ratios(BenchRound m) =>
        [
            ("frame_median_ratio", m.FrameMedian, FrameMedianLimit * m.FloorMedian),
            ("frame_p99_ratio", m.FrameP99, FrameP99Limit * m.FloorMedian),
            ("update_p99_ratio", m.UpdateP99, UpdateP99Limit * m.FloorMedian),
            ("idle_bytes_ratio", m.IdleBytesPerFrame, IdleBytesLimit),
            ("idle_frame_ratio", m.IdleFrameMedian, IdleFrameLimit * m.FloorMedian),
            ("still_frame_ratio", m.StillFrameMedian, StillFrameLimit * m.FloorMedian),
        ];

    /// <summary>The names of the limits broken; none when the game keeps them all.</summary>
    public static IReadOnlyList<string> Broken(BenchRound m) =>
        [.. Ratios(m).Where(r => r.Value > r.Limit).Select(r => r.Name)];

    public static string Line(string name, double value) =>
        name + " " + value.ToString("0.###", CultureInfo.InvariantCulture);
}
