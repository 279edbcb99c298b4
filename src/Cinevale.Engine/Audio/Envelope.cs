namespace Cinevale.Engine.Audio;

/// <summary>Attack, decay, sustain and release as a pure function of time.</summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>The shortest attack, in seconds: anything faster clicks.</summary>
    public const double MinAttack = 0.001;

    public static Envelope From(EnvelopeRecipe r) =>
        new(
            Math.Max(r.Attack, MinAttack),
            Math.Max(r.Decay, 0),
            Math.Clamp(r.Sustain, 0, 1),
            Math.Max(r.Release, MinAttack)
        );

    /// <summary>The level at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public double Level(double t, double held) =>
        t < held ? HeldLevel(t) : HeldLevel(held) * Fall(Math.Clamp((t - held) / Release, 0, 1));

    private double HeldLevel(double t)
    {
        if (t < Attack)
            return t / Attack;
        if (Decay <= 0 || t >= Attack + Decay)
            return Sustain;
        return Sustain + (1 - Sustain) * Fall((t - Attack) / Decay);
    }

    // A quadratic fall sounds softer than a straight line and still ends at exactly zero.
    private static double Fall(double x) => (1 - x) * (1 - x);
}
