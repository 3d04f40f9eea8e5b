using Runner.Engine;

namespace Runner.Tests.Support;

/// <summary>
/// A world for one test: its own temporary data folder, scripted input and a fixed frame delta.
/// Disposing it disposes the world and deletes the folder.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const float FrameDelta = 1f / 60f;

    /// <param name="poolTemplates">Off, pooled templates are built anew each time (to compare the two).</param>
    public TestWorld(int seed = 1, float fixedDelta = 0.02f, string? dataFolder = null, bool poolTemplates = true)
    {
        ownFolder = dataFolder is null ? new TempDataFolder() : null;
        DataFolder = dataFolder ?? ownFolder!.Path;
        Input = new ScriptedInput();
        World = new World(new WorldOptions { Seed = seed, FixedDelta = fixedDelta, DataFolder = DataFolder, Input = Input, PoolTemplates = poolTemplates });
    }

    private readonly TempDataFolder? ownFolder;

    public World World { get; }

    public ScriptedInput Input { get; }

    public string DataFolder { get; }


    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="delta"/> seconds each.</summary>
    public void Frames(int frames, float delta = FrameDelta)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(delta);
        }
    }

    /// <summary>Runs whole frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Seconds(float seconds, float delta = FrameDelta) => Frames((int)MathF.Round(seconds / delta), delta);

    /// <summary>
    /// Runs frames until the condition holds and returns how many it took. Fails the test (never hangs)
    /// when the cap is reached first.
    /// </summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 10_000, float delta = FrameDelta, string? what = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }

            World.Step(delta);
        }

        if (condition())
        {
            return maxFrames;
        }

        Assert.Fail($"{what ?? "condition"} did not hold within {maxFrames} frames");
        return maxFrames;
    }

    public void Dispose()
    {
        World.Dispose();
        ownFolder?.Dispose();
    }
}
