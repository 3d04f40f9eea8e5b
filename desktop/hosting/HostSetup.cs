using Runner.Engine;
using Runner.Game;
using Runner.Game.Ads;
using Runner.Platform;

namespace Runner.Desktop.Hosting;

/// <summary>What the window and the headless host share: making the world, checking and writing the report.</summary>
public static class HostSetup
{
    /// <summary>The data folder a run uses: the one asked for, or the user's default one.</summary>
    public static string DataFolderFor(RunOptions options)
    {
        if (options.DataDir is { } dir)
        {
            return dir;
        }

        try
        {
            return DataFolder.DefaultPath;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            // Making the user's application-data folder failed; name it without making it, so the error can.
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            return Path.Combine(local, "LaneRunner");
        }
    }

    /// <summary>The day whose road the menu offers: the one asked for, else today in UTC, the same day for every player at once.</summary>
    public static DateOnly DayFor(RunOptions options)
    {
#pragma warning disable RS0030 // the host reads the calendar once, for the world to be given; the world itself never does
        return options.Daily ?? DateOnly.FromDateTime(DateTime.UtcNow);
#pragma warning restore RS0030
    }

    /// <summary>Checks what can be checked before the world exists; false, with one line, if the run cannot go ahead.</summary>
    public static bool CheckBeforeRun(RunOptions options, TextWriter error)
    {
        var folder = DataFolderFor(options);
        var problem = options.ReportPath is { } report ? ReportTarget.Problem(report, folder) : null;
        if (problem is null && options.RecordPath is { } record)
        {
            problem = ReportTarget.Problem(record, folder, "--record", "replay");
            if (problem is null && options.ReportPath is { } same && Path.GetFullPath(same) == Path.GetFullPath(record))
            {
                problem = $"{record}: --record and --report need two files";
            }
        }

        if (problem is null && options.ScreenshotPath is { } screenshot)
        {
            problem = ReportTarget.Problem(screenshot, folder, "--screenshot", "screenshot");
        }

        if (problem is null && options.AudioOutPath is { } audio)
        {
            problem = AudioOut.Problem(audio, folder, options);
        }

        if (problem is not null)
        {
            error.WriteLine($"error: {problem}");
            return false;
        }

        return true;
    }

    /// <summary>
    /// Takes the data folder for this process, for as long as the lock returned is held. When another
    /// copy of the game holds it, the options say so and the run writes nothing there; when this one
    /// holds it, temporary files that copies before it left behind are removed; recordings and replay
    /// folders that killed copies left in the system's temporary folder go in either case.
    /// </summary>
    public static (DataFolderLock Lock, RunOptions Options) HoldDataFolder(RunOptions options, TextWriter output)
    {
        var folder = DataFolderFor(options);
        var held = DataFolderLock.Take(folder);
        if (held.Problem is { } problem && Directory.Exists(folder))
        {
            output.WriteLine($"warning: {folder}: the data folder cannot be locked ({problem}); another copy of the game open on it could write there too");
        }

        if (!held.HeldElsewhere)
        {
            StaleFiles.RemoveFromDataFolder(folder);
        }

        try
        {
            using var self = System.Diagnostics.Process.GetCurrentProcess();
            StaleFiles.RemoveFromTempFolder(Path.GetTempPath(), self.StartTime.ToUniversalTime());
        }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            // Where the system cannot say when this process started, nothing can be judged older: all stays.
        }

        return (held, options with { ReadOnlyData = held.HeldElsewhere });
    }

    /// <summary>How a run's adverts end: as asked, else watched to the end headless and left to the player in the window.</summary>
    public static LocalAdMode AdModeFor(RunOptions options) => options.Ads ?? (options.Headless || options.Autoplay ? LocalAdMode.Finish : LocalAdMode.Player);

    /// <summary>The world for a run, or null (with one line on <paramref name="error"/>) if its data folder cannot be used.</summary>
    public static World? CreateWorld(RunOptions options, IInputBackend input, Action<string> echo, TextWriter error)
    {
        var folder = DataFolderFor(options);
        try
        {
            var world = new World(new WorldOptions { Seed = options.Seed, DataFolder = folder, DataFolderReadOnly = options.ReadOnlyData, Input = input });
            world.Log.Echo = echo;
            var readOnly = options.ReadOnlyData ? "; the game is already open on this folder, so this run writes nothing there" : "";
            world.Log.Info($"data folder {world.Files.PersistentDataPath}, seed {options.Seed}{readOnly}");
            AdPlacements.Install(world, AdModeFor(options));
            return world;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            var hint = options.DataDir is null ? "; give a folder that can be written with --data-dir DIR" : string.Empty;
            error.WriteLine($"error: {folder}: cannot use it as the data folder: {ex.Message.TrimEnd('.')}{hint}");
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
            OutputFile.Write(path, stream => WorldReport.Write(world, stream, timing));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"error: {path}: cannot write the report: {ex.Message}");
            return false;
        }
    }
}
