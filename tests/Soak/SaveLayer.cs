/*
 * Drives the progress store for the fault tests, keeping one temporary folder across launches
 * while each launch replaces the world and the store. Launch must come before SaveState; OnDisk
 * decrypts the file itself and ignores what the store holds in memory.
 */
using Runner.Game;
using Runner.Game.Progress;
using Runner.Game.Scenes.Kit;
using Runner.Tests.Support;

namespace Runner.Tests.Soak;

/// <summary>The save file through the progress store.</summary>
internal sealed class SaveLayer : IFileLayer
{
    private readonly TempDataFolder folder = new();
    private TestWorld? world;
    private mDatos? store;

    public string FilePath => folder.File(mDatos.SaveFileName);

    public string[] Files => folder.Names();

    public void Launch(ISaveFiles files)
    {
        world?.Dispose();
        world = new TestWorld(dataFolder: folder.Path);
        store = ProgressStoreTemplate.Build(world.World);
        // The first frame runs on the real disk, so the given operations are first used by a later
        // save.
        store.SaveFiles = DiskSaveFiles.Instance;
        world.Frames(1);
        store.SaveFiles = files;
    }

    public bool SaveState(int which)
    {
        store!.score = which * 100;
        store.diamantes = which;
        store.seComproC = which == 2;
        return store.Save();
    }

    public int OnDisk()
    {
        var r = PeritJson.Read(CryptoTools.descifrar(BuildSettings.SaveKey, FilePath))!;
        // The three values must agree: 200 with 1 diamond is a mixture of both saves and gives 0.
        return (r.score, r.diamantes, r.seComproC) switch
        {
            (100, 1, false) => 1,
            (200, 2, true) => 2,
            _ => 0,
        };
    }

    public void Dispose()
    {
        world?.Dispose();
        folder.Dispose();
    }
}
