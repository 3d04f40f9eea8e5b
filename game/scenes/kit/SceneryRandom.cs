namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The numbers that vary the scenery: seeded by a module's name, so every copy of a module is
/// dressed alike (and its copies share one merged look), and the game's own random numbers,
/// which choose the road, are left alone.
/// </summary>
public struct SceneryRandom
{
    private uint state;

    public SceneryRandom(string seed)
    {
        // FNV-1a: stable between runs and machines, unlike the runtime's string hash.
        state = 2166136261u;
        foreach (var c in seed)
        {
            state = (state ^ c) * 16777619u;
        }

        state |= 1u;
    }

    /// <summary>A number from 0 (included) to 1 (excluded).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 16777216f;
    }

    public float Range(float min, float max) => min + ((max - min) * Next());

    public bool Chance(float p) => Next() < p;
}
