using Runner.Engine;
using Runner.Game.Progress;

namespace Runner.Desktop.Hosting;

/// <summary>
/// Where a run's output (a report, a recorded replay, a screenshot) may go: a new file, or a regular
/// file in an existing folder, never one of the data folder's own files nor a name beside them that
/// they use. Paths are compared as files, not as text: the folder by what it is, an existing file by
/// its device and inode, so `..`, a linked folder, a symbolic or a hard link all lead to the same
/// answer. Checked before the run starts, so a bad path costs nothing.
/// </summary>
public static class ReportTarget
{
    /// <summary>The progress store's file; a report written there would replace the player's save.</summary>
    public const string SaveFileName = mDatos.SaveFileName;

    /// <summary>Null when a report can be written at <paramref name="path"/>, else the reason, as one line.</summary>
    /// <param name="option">The option that named the path, and <paramref name="what"/> it writes, for the messages.</param>
    public static string? Problem(string path, string dataFolder, string option = "--report", string what = "report")
    {
        string full;
        string data;
        try
        {
            full = Path.GetFullPath(path);
            data = Path.GetFullPath(dataFolder);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{path}: not a usable {what} path: {ex.Message}";
        }

        if (path.Length == 0 || Path.EndsInDirectorySeparator(path) || FileKind.IsDirectory(full))
        {
            return $"{path}: is a folder; {option} needs a file name";
        }

        var folder = Path.GetDirectoryName(full);
        if (folder is null || !FileKind.IsDirectory(folder))
        {
            return $"{path}: the folder {folder} does not exist";
        }

        try
        {
            if (OwnFileAt(full, data) is { } own)
            {
                return $"{path}: is {DataFolderFiles.Describe(own)}; the {what} goes elsewhere";
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"{path}: cannot tell whether it is one of the game's own files: {ex.Message.TrimEnd('.')}";
        }

        if (FileKind.Exists(full) && !FileKind.IsRegularFile(full))
        {
            return $"{path}: is not a regular file; {option} writes only over a file";
        }

        return null;
    }

    /// <summary>The data folder's own file that a write at <paramref name="full"/> would be or replace, or null.</summary>
    private static string? OwnFileAt(string full, string data)
    {
        if (SameFile(Path.GetDirectoryName(full)!, data) && DataFolderFiles.OwnerOf(Path.GetFileName(full)) is { } byName)
        {
            return byName;
        }

        if (!Directory.Exists(data) || !FileKind.Exists(full))
        {
            return null;
        }

        // A link or a hard link elsewhere may lead to one of ours.
        foreach (var entry in Directory.EnumerateFileSystemEntries(data))
        {
            if (DataFolderFiles.OwnerOf(Path.GetFileName(entry)) is { } own && SameFile(full, entry))
            {
                return own;
            }
        }

        return null;
    }

    /// <summary>Whether two paths lead to one file or folder: by identity where the system tells it, else by the final link target's text.</summary>
    private static bool SameFile(string a, string b)
    {
        if (OperatingSystem.IsLinux())
        {
            return LinuxFiles.IdentityOf(a) is { } first && LinuxFiles.IdentityOf(b) == first;
        }

        return string.Equals(Resolved(a), Resolved(b), OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
    }

    private static string Resolved(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? info.FullName;
        }
        catch (IOException)
        {
            // A link loop or an unreadable link: its own name is all there is to compare.
            return Path.GetFullPath(path);
        }
    }
}
