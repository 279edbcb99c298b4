namespace Cinevale.Engine;

/// <summary>The engine's seeded source of randomness; a seed replays a game exactly.</summary>
public sealed class DeterministicRandom(int seed)
{
#pragma warning disable RS0030 // The one place that makes a generator, from the engine's seed.
    private readonly Random random = new(seed);
#pragma warning restore RS0030

    public int Seed { get; } = seed;

    /// <summary>A whole number in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble() => random.NextDouble();

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
