using Runner.Engine;
using Runner.Game;
using Runner.Game.Ads;
using Runner.Platform;

namespace Runner.Desktop;

/// <summary>What the window and the headless host share: making the world and writing the report.</summary>
public static class HostSetup
{
    /// <summary>The world for a run, or null (with one line on standard error) if its data folder cannot be used.</summary>
    public static World? CreateWorld(RunOptions options, IInputBackend input, Action<string> echo)
    {
        var folder = options.DataDir ?? DataFolder.DefaultPath;
        try
        {
            var world = new World(new WorldOptions { Seed = options.Seed, DataFolder = folder, Input = input });
            world.Log.Echo = echo;
            world.Log.Info($"data folder {world.Files.PersistentDataPath}, seed {options.Seed}");
            AdPlacements.Install(world, options.Ads ?? (options.Headless ? LocalAdMode.Finish : LocalAdMode.Player));
            return world;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"{folder}: cannot use it as the data folder: {ex.Message}");
            return null;
        }
    }

    /// <summary>Boots the game into the scene asked for (or the menu); false, with one line, if there is no such scene.</summary>
    public static bool StartScene(World world, RunOptions options, TextWriter error)
    {
        var scene = options.Scene ?? GameBoot.DefaultScene;
        if (GameBoot.Start(world, scene))
        {
            return true;
        }

        error.WriteLine($"error: unknown scene '{scene}' (scenes: {string.Join(", ", world.Scenes.Names)})");
        return false;
    }

    public static bool WriteReport(World world, string? path, ReportTiming timing, TextWriter error)
    {
        if (path is null)
        {
            return true;
        }

        try
        {
            var full = Path.GetFullPath(path);
            var temp = full + ".tmp";
            using (var stream = File.Create(temp))
            {
                WorldReport.Write(world, stream, timing);
            }

            File.Move(temp, full, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"{path}: cannot write the report: {ex.Message}");
            return false;
        }
    }
}
