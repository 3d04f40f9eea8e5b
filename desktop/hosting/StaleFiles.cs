using Runner.Engine;
using Runner.Game.Progress;

namespace Runner.Desktop.Hosting;

/// <summary>
/// Temporary files of ours that a copy of the game killed before it could tidy up left behind: a
/// save's or the last run's temporary file in the data folder, an earlier build's hidden recording or a replay's
/// scratch folder (with its copy of the player's save) in the system's temporary folder. Each is
/// removed only when no running copy of the game can be using it.
/// </summary>
public static class StaleFiles
{
    /// <summary>
    /// The hidden recording of a live world that earlier builds kept in the system's temporary folder (this prefix,
    /// the process, a unique part); runs are recorded in memory now, but what a killed earlier build left still goes.
    /// </summary>
    public const string RecordingPrefix = "lanerunner-";

    public const string RecordingSuffix = ".part";

    /// <summary>A replay's scratch folder in the system's temporary folder.</summary>
    public const string ScratchPrefix = "lanerunner-replay-";

    /// <summary>How old a scratch folder without a lock must be before it counts as left over: no replay plays this long.</summary>
    private static readonly TimeSpan UnlockedAge = TimeSpan.FromDays(2);

    /// <summary>Only the holder of the data folder's lock calls this: no other copy writes there, so every temporary file of ours is stale.</summary>
    public static void RemoveFromDataFolder(string folder)
    {
        foreach (var entry in Entries(folder, "*" + SaveFile.TempSuffix))
        {
            if (DataFolderFiles.OwnerOf(Path.GetFileName(entry)) is not null)
            {
                TryDelete(entry);
            }
        }
    }

    /// <summary>
    /// Recordings and scratch folders made before this process started whose maker is gone: a running
    /// copy holds an advisory lock on each of its own, which the system lets go of when it ends.
    /// </summary>
    public static void RemoveFromTempFolder(string tempFolder, DateTime startedUtc)
    {
        foreach (var entry in Entries(tempFolder, RecordingPrefix + "*" + RecordingSuffix))
        {
            if (File.GetLastWriteTimeUtc(entry) < startedUtc && Unheld(entry))
            {
                TryDelete(entry);
            }
        }

        foreach (var folder in Folders(tempFolder, ScratchPrefix + "*"))
        {
            // A folder with no lock file was made by a build that took none; only its age tells it is left over.
            var lockFile = Path.Combine(folder, DataFolderLock.FileName);
            var stale = File.Exists(lockFile) ? Unheld(lockFile) : Directory.GetLastWriteTimeUtc(folder) < startedUtc - UnlockedAge;
            if (Directory.GetLastWriteTimeUtc(folder) < startedUtc && stale)
            {
                TryDeleteFolder(folder);
            }
        }
    }

    /// <summary>True when nobody holds the file's lock; one that cannot even be opened is left alone.</summary>
    private static bool Unheld(string file)
    {
        using var taken = DataFolderLock.TakeFile(file);
        return taken.Taken;
    }

    private static IEnumerable<string> Entries(string folder, string pattern)
    {
        try
        {
            return Directory.GetFiles(folder, pattern);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static IEnumerable<string> Folders(string folder, string pattern)
    {
        try
        {
            return Directory.GetDirectories(folder, pattern);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left for the next start, or the system's own cleaner.
        }
    }

    private static void TryDeleteFolder(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left for the next start, or the system's own cleaner.
        }
    }
}
