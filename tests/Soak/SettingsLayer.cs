/*
 * Drives the settings store for the fault tests, with one temporary folder kept across launches
 * and a new world and store for each. Launch must come before SaveState, and OnDisk parses the
 * file's bytes afresh without asking the store.
 */
using Runner.Game.Progress;
using Runner.Game.Settings;
using Runner.Tests.Support;

namespace Runner.Tests.Soak;

/// <summary>The settings file through the settings store.</summary>
internal sealed class SettingsLayer : IFileLayer
{
    private readonly TempDataFolder folder = new();
    private TestWorld? world;
    private SettingsStore? store;

    public string FilePath => folder.File(SettingsStore.FileName);

    public string[] Files => folder.Names();

    public void Launch(ISaveFiles files)
    {
        world?.Dispose();
        world = new TestWorld(dataFolder: folder.Path);
        store = SettingsStore.Of(world.World, DiskSaveFiles.Instance);
        // The store is obtained with the real disk first, and the given operations take over only
        // for what follows.
        store.SaveFiles = files;
    }

    /// <summary>A better run is saved at once; whether that write went through, the log says.</summary>
    public bool SaveState(int which)
    {
        var log = world!.World.Log;
        var failures = log.Lines.Count(l => l.StartsWith("error: ajustes:", StringComparison.Ordinal));
        Assert.Equal((true, true), store!.RecordRun(which * 500, which * 10));
        // An unchanged count of error lines means the write went through; earlier failures in the
        // same log are already in the first count.
        return log.Lines.Count(l => l.StartsWith("error: ajustes:", StringComparison.Ordinal)) == failures;
    }

    public int OnDisk()
    {
        var s = SettingsJson.Read(File.ReadAllBytes(FilePath));
        return (s.BestDistance, s.BestCoins) switch
        {
            (500, 10) => 1,
            (1000, 20) => 2,
            _ => 0,
        };
    }

    public void Dispose()
    {
        world?.Dispose();
        folder.Dispose();
    }
}
