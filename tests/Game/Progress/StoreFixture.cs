using Runner.Game;
using Runner.Game.Progress;
using Runner.Game.Scenes.Kit;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Progress;

/// <summary>
/// One data folder that outlives the worlds started on it, so a test can close the game and launch
/// it again. Every world it starts is disposed with it.
/// </summary>
internal sealed class StoreFixture : IDisposable
{
    private readonly TempDataFolder folder = new();
    private readonly List<TestWorld> worlds = [];

    public string SavePath => folder.File("ASJDFIEYQWKJNHBESADFW.json");

    public string[] Files => folder.Names();

    public TestWorld World => worlds[^1];

    /// <summary>A new launch: the last world is closed, a new one makes a store and runs its first frame.</summary>
    public mDatos Launch(ISaveFiles? files = null)
    {
        if (worlds.Count > 0)
        {
            World.Dispose();
        }

        worlds.Add(new TestWorld(dataFolder: folder.Path));
        var store = ProgressStoreTemplate.Build(World.World);
        store.SaveFiles = files ?? DiskSaveFiles.Instance;
        World.Frames(1);
        return store;
    }

    public Perit ReadSaved() => PeritJson.Read(CryptoTools.descifrar(BuildSettings.SaveKey, SavePath))!;

    public void WriteSaved(Perit record) => CryptoTools.cifrar(PeritJson.Write(record), BuildSettings.SaveKey, SavePath);

    public void Dispose()
    {
        foreach (var world in worlds)
        {
            world.Dispose();
        }

        folder.Dispose();
    }
}
