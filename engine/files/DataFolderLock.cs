using Microsoft.Win32.SafeHandles;

namespace Runner.Engine;

/// <summary>
/// One data folder, one writer: the process that holds this lock is the only one that writes into
/// the folder; another one opened on it reads what is there and writes nothing. The lock is the
/// system's advisory lock on a file in the folder, which it lets go of however the holder ends, so a
/// lock left by a killed process is no lock.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "lanerunner.lock";

    private readonly SafeFileHandle? held;

    private DataFolderLock(SafeFileHandle? held, string? problem)
    {
        this.held = held;
        Problem = problem;
    }

    /// <summary>True when another process holds the folder: this one must not write there.</summary>
    public bool HeldElsewhere => held is null && Problem is null;

    /// <summary>True while this process holds the lock.</summary>
    public bool Taken => held is not null;

    /// <summary>Why the lock could not be taken although nobody else holds it (a folder that takes no locks); the run writes as before.</summary>
    public string? Problem { get; }

    /// <summary>Takes the folder's lock, making the folder if it is missing; never waits for it.</summary>
    public static DataFolderLock Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new DataFolderLock(null, ex.Message.TrimEnd('.'));
        }

        return TakeFile(Path.Combine(folder, FileName));
    }

    /// <summary>The same lock on one file of ours (made if missing), such as a recording that must outlive nobody but its maker.</summary>
    public static DataFolderLock TakeFile(string path)
    {
        try
        {
            var handle = OperatingSystem.IsLinux() ? LinuxFiles.TryLockFile(path) : TryShareNothing(path);
            return new DataFolderLock(handle, null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new DataFolderLock(null, ex.Message.TrimEnd('.'));
        }
    }

    public void Dispose()
    {
        if (held is null)
        {
            return;
        }

        try
        {
            if (OperatingSystem.IsLinux())
            {
                LinuxFiles.UnlockFile(held);
            }
        }
        catch (IOException)
        {
            // The close below lets go of it too, once no child being started still holds a copy.
        }
        finally
        {
            held.Dispose();
        }
    }

    /// <summary>Where there is no advisory lock to call, a file nobody else may open stands in for it.</summary>
    private static SafeFileHandle? TryShareNothing(string path)
    {
        try
        {
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
