using Runner.Game.Progress;
namespace Runner.Desktop.Hosting;

/// <summary>
/// Where a run's report may go: a new file, or a regular file in an existing folder, never the
/// player's save. Checked before the run starts, so a bad path costs nothing.
/// </summary>
public static class ReportTarget
{
    /// <summary>The progress store's file; a report written there would replace the player's save.</summary>
    public const string SaveFileName = mDatos.SaveFileName;

    /// <summary>Null when a report can be written at <paramref name="path"/>, else the reason, as one line.</summary>
    public static string? Problem(string path, string dataFolder)
    {
        string full;
        string save;
        try
        {
            full = Path.GetFullPath(path);
            save = Path.Combine(Path.GetFullPath(dataFolder), SaveFileName);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{path}: not a usable report path: {ex.Message}";
        }

        if (path.Length == 0 || Path.EndsInDirectorySeparator(path) || FileKind.IsDirectory(full))
        {
            return $"{path}: is a folder; --report needs a file name";
        }

        var folder = Path.GetDirectoryName(full);
        if (folder is null || !FileKind.IsDirectory(folder))
        {
            return $"{path}: the folder {folder} does not exist";
        }

        if (Same(full, save) || LinkTarget(full) is { } target && Same(target, save))
        {
            return $"{path}: is the game's save file; the report goes elsewhere";
        }

        if (FileKind.Exists(full) && !FileKind.IsRegularFile(full))
        {
            return $"{path}: is not a regular file; --report writes only over a file";
        }

        return null;
    }

    private static string? LinkTarget(string full)
    {
        try
        {
            return new FileInfo(full).ResolveLinkTarget(returnFinalTarget: true)?.FullName;
        }
        catch (IOException)
        {
            // A link loop or an unreadable link leads nowhere the save could be.
            return null;
        }
    }

    private static bool Same(string a, string b) =>
        string.Equals(a, b, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
}
