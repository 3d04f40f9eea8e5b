namespace Runner.Engine;

/// <summary>The world's random numbers; the same seed gives the same road.</summary>
public sealed class SeededRandom(int seed)
{
    /// <summary>The most draws <see cref="Advance"/> will make up: days of play, well under a second of work.</summary>
    public const long MaxDraws = 100_000_000;

    // The one generator game code may use: everything else is banned so that a seed replays the same run.
#pragma warning disable RS0030
    private readonly Random random = new(seed);
#pragma warning restore RS0030

    /// <summary>
    /// How many values the generator has drawn since the seed. The generator's own state cannot be written
    /// down, so a replay that starts part-way through a world's life draws this many again from the seed.
    /// </summary>
    public long Draws { get; private set; }

    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        // A range wider than an int takes two of the generator's values, any other one.
        Draws += (long)maxExclusive - minInclusive > int.MaxValue ? 2 : 1;
        return random.Next(minInclusive, maxExclusive);
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        Draws++;
        return minInclusive + ((float)random.NextDouble() * (maxInclusive - minInclusive));
    }

    /// <summary>Draws until <see cref="Draws"/> is <paramref name="draws"/>; a count already passed (or past the cap) changes nothing.</summary>
    public void Advance(long draws)
    {
        if (draws > MaxDraws)
        {
            return;
        }

        while (Draws < draws)
        {
            random.NextDouble();
            Draws++;
        }
    }
}
