/*
 * Filters a signal one sample at a time. Tune turns cutoff and resonance into coefficients, and
 * Process combines them with the last two inputs and outputs. Tune must run before the first
 * Process, as zero coefficients yield silence; later calls keep the history, so the sound carries
 * on.
 */
namespace Cinevale.Engine.Audio;

/// <summary>A two-pole resonant filter (the usual audio-cookbook forms), retunable while it runs.</summary>
internal struct Biquad
{
    private double b0,
        b1,
        b2,
        a1,
        a2;
    private double x1,
        x2,
        y1,
        y2;

    public void Tune(FilterKind kind, double cutoff, double q, double sampleRate)
    {
        // Keeps the cutoff below half the sample rate: at 48000, a request for 30000 becomes
        // 21600.
        var w = 2 * Math.PI * Math.Clamp(cutoff, 10, sampleRate * 0.45) / sampleRate;
        var alpha = Math.Sin(w) / (2 * Math.Max(q, 0.1));
        var cos = Math.Cos(w);
        double n0,
            n1,
            n2;
        switch (kind)
        {
            case FilterKind.Highpass:
                (n0, n1, n2) = ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2);
                break;
            case FilterKind.Bandpass:
                (n0, n1, n2) = (alpha, 0, -alpha);
                break;
            default:
                (n0, n1, n2) = ((1 - cos) / 2, 1 - cos, (1 - cos) / 2);
                break;
        }
        // Dividing by a0 here spares Process a division per sample.
        var a0 = 1 + alpha;
        (b0, b1, b2, a1, a2) = (n0 / a0, n1 / a0, n2 / a0, -2 * cos / a0, (1 - alpha) / a0);
    }

    public double Process(double x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        (x2, x1, y2, y1) = (x1, x, y1, y);
        return y;
    }
}
