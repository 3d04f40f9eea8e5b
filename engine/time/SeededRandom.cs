namespace Runner.Engine;

/// <summary>The world's random numbers; the same seed gives the same road.</summary>
public sealed class SeededRandom(int seed)
{
    // The one generator game code may use: everything else is banned so that a seed replays the same run.
#pragma warning disable RS0030
    private readonly Random random = new(seed);
#pragma warning restore RS0030

    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) => minInclusive + ((float)random.NextDouble() * (maxInclusive - minInclusive));
}
