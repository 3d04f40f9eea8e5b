using Microsoft.Win32.SafeHandles;
using Runner.Engine;

namespace Runner.Game.Progress;

/// <summary>The save file's operations on the real file system.</summary>
internal sealed class DiskSaveFiles : ISaveFiles
{
    public static readonly DiskSaveFiles Instance = new();

    private DiskSaveFiles()
    {
    }

    public byte[]? Read(string path, int maxBytes)
    {
        using var file = OperatingSystem.IsLinux() ? LinuxFiles.OpenRegularFile(path) : OpenPortably(path);
        if (file is null)
        {
            return null;
        }

        // Read from the handle just opened: a size asked of the path is 0 for a device and may be stale.
        var buffer = new byte[maxBytes];
        var total = 0;
        int read;
        while (total < maxBytes && (read = RandomAccess.Read(file, buffer.AsSpan(total), total)) > 0)
        {
            total += read;
        }

        return total == maxBytes ? buffer : buffer[..total];
    }

    public FileStream CreateNew(string path) =>
        new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    public void Write(FileStream file, ReadOnlySpan<byte> bytes) => file.Write(bytes);

    public void FlushToDisk(FileStream file) => file.Flush(flushToDisk: true);

    public void Replace(string source, string destination) =>
        File.Move(source, destination, overwrite: true);

    public void MoveToNewName(string source, string destination) =>
        File.Move(source, destination, overwrite: false);

    public void FlushFolder(string folder)
    {
        // Elsewhere a folder cannot be flushed on its own; the file's flush is all there is.
        if (OperatingSystem.IsLinux())
        {
            LinuxFiles.FlushFolder(folder);
        }
    }

    public void Delete(string path) => File.Delete(path);

    /// <summary>
    /// Where the Linux calls are not at hand, the type is checked before the open. A missing folder
    /// on the way counts as no file, as it does on Linux.
    /// </summary>
    private static SafeFileHandle? OpenPortably(string path)
    {
        FileAttributes attributes;
        try
        {
            attributes = File.GetAttributes(path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }

        if ((attributes & (FileAttributes.ReparsePoint | FileAttributes.Directory | FileAttributes.Device)) != 0)
        {
            throw new IOException($"'{path}' is not a regular file.");
        }

        return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
    }
}
