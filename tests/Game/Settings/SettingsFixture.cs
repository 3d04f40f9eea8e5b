using Runner.Game.Progress;
using Runner.Game.Settings;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Settings;

/// <summary>One data folder that outlives the worlds opened on it, so a test can close the game and open the settings again.</summary>
internal sealed class SettingsFixture : IDisposable
{
    private readonly TempDataFolder folder = new();
    private readonly List<TestWorld> worlds = [];

    public string FilePath => folder.File(SettingsStore.FileName);

    public string[] Files => folder.Names();

    public TestWorld World => worlds[^1];

    /// <summary>A new launch: the last world is closed and a new one opens the settings file.</summary>
    public SettingsStore Open(ISaveFiles? files = null)
    {
        if (worlds.Count > 0)
        {
            World.Dispose();
        }

        worlds.Add(new TestWorld(dataFolder: folder.Path));
        return SettingsStore.Of(World.World, files);
    }

    public void Dispose()
    {
        foreach (var world in worlds)
        {
            world.Dispose();
        }

        folder.Dispose();
    }
}
