namespace Cinevale.Engine.Audio;

/// <summary>A rendered sound: mono samples at <see cref="SampleRate"/>. A looping clip is exactly one period.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate, bool loops)
{
    public string Name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public bool Loops { get; } = loops;

    public double LengthSeconds => Samples.Length / (double)SampleRate;
}
