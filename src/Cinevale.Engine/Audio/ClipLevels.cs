namespace Cinevale.Engine.Audio;

/// <summary>
/// How loud a clip is, in dBFS: its peak, its RMS over the whole clip, and the RMS of its loudest 50 ms, which is
/// what sounds of different lengths are levelled by.
/// </summary>
public readonly record struct ClipLevels(double PeakDb, double RmsDb, double LoudestDb)
{
    public const double WindowSeconds = 0.05;

    public static ClipLevels Measure(AudioClip clip)
    {
        var samples = clip.Samples;
        var window = Math.Max(1, (int)(WindowSeconds * clip.SampleRate));
        double peak = 0,
            total = 0,
            sum = 0,
            loudest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var s = (double)samples[i];
            peak = Math.Max(peak, Math.Abs(s));
            total += s * s;
            sum += s * s;
            if (i >= window)
                sum -= samples[i - window] * (double)samples[i - window];
            if (i + 1 >= window)
                loudest = Math.Max(loudest, sum / window);
        }
        // A clip shorter than the window is as loud as its whole.
        if (samples.Length < window)
            loudest = total / Math.Max(1, samples.Length);
        return new ClipLevels(
            Decibels.FromGain(peak),
            Decibels.FromGain(Math.Sqrt(total / Math.Max(1, samples.Length))),
            Decibels.FromGain(Math.Sqrt(Math.Max(loudest, 0)))
        );
    }
}
