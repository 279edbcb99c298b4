namespace Cinevale.Engine.Audio;

/// <summary>One waveform at a time-varying frequency. Square and saw edges are smoothed so high notes do not alias.</summary>
internal struct Oscillator(Waveform wave, uint seed)
{
    private double phase;
    private uint noise = seed == 0 ? 1u : seed;

    /// <summary>The next sample, then advances by <paramref name="increment"/> cycles (frequency / sample rate).</summary>
    public double Next(double increment)
    {
        var t = phase;
        phase += increment;
        phase -= Math.Floor(phase);
        return wave switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * t),
            Waveform.Triangle => 1 - 4 * Math.Abs(t - 0.5),
            Waveform.Saw => 2 * t - 1 - Blep(t, increment),
            Waveform.Square => (t < 0.5 ? 1 : -1)
                + Blep(t, increment)
                - Blep((t + 0.5) % 1, increment),
            _ => NextNoise(),
        };
    }

    private double NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return noise / (double)uint.MaxValue * 2 - 1;
    }

    // Polynomial band-limited step: rounds a discontinuity over one sample on either side.
    private static double Blep(double t, double dt)
    {
        if (dt <= 0)
            return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
