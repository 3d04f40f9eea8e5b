namespace Runner.Engine;

/// <summary>The world's random numbers; the same seed gives the same road.</summary>
public sealed class SeededRandom(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) => minInclusive + ((float)random.NextDouble() * (maxInclusive - minInclusive));
}
