namespace Cinevale.Engine.Audio;

public static class Decibels
{
    public static double ToGain(double db) => Math.Pow(10, db / 20);

    /// <summary>Decibels of a linear level; silence is negative infinity.</summary>
    public static double FromGain(double gain) =>
        gain <= 0 ? double.NegativeInfinity : 20 * Math.Log10(gain);
}
