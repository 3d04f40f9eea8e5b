using Runner.Engine;

namespace Runner.Desktop.Hosting;

/// <summary>
/// What a path names, by the file system's own type: .NET reports a FIFO or a device as a normal,
/// empty file, and renaming a report over one would replace the node.
/// </summary>
public static class FileKind
{
    /// <summary>True for a regular file (following links), false for anything else or nothing.</summary>
    public static bool IsRegularFile(string path) => Kind(path) is { } kind ? kind == PathKind.RegularFile : File.Exists(path);

    /// <summary>True when something (a file, folder, device, FIFO, or a dangling link) is at the path.</summary>
    public static bool Exists(string path) =>
        Kind(path) is PathKind.RegularFile or PathKind.Folder or PathKind.Other || File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    public static bool IsDirectory(string path) => Kind(path) is { } kind ? kind == PathKind.Folder : Directory.Exists(path);

    /// <summary>The path's kind where the system can tell it; null where it cannot (not Linux), or where looking fails.</summary>
    private static PathKind? Kind(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            return LinuxFiles.KindOf(path);
        }
        catch (IOException)
        {
            // Something is there that cannot be looked at: treat it as nothing we may read or write over.
            return PathKind.Other;
        }
    }
}
