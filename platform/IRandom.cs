namespace Runner.Platform;

/// <summary>Uniform random numbers from a seeded generator.</summary>
public interface IRandom
{
    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    int Range(int minInclusive, int maxExclusive);

    float Range(float minInclusive, float maxInclusive);
}
