using Runner.Game.Progress;
namespace Runner.Desktop.Hosting;

/// <summary>
/// Where a run's report (or recorded replay) may go: a new file, or a regular file in an existing
/// folder, never the player's save nor the kept last run. Checked before the run starts, so a bad
/// path costs nothing.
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
        string save;
        string lastRun;
        try
        {
            full = Path.GetFullPath(path);
            save = Path.Combine(Path.GetFullPath(dataFolder), SaveFileName);
            lastRun = Path.Combine(Path.GetFullPath(dataFolder), Runner.Engine.ReplayFormat.LastRunFileName);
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

        var target = LinkTarget(full);
        if (Same(full, save) || target is not null && Same(target, save))
        {
            return $"{path}: is the game's save file; the {what} goes elsewhere";
        }

        if (Same(full, lastRun) || target is not null && Same(target, lastRun))
        {
            return $"{path}: is the game's kept last run; the {what} goes elsewhere";
        }

        if (FileKind.Exists(full) && !FileKind.IsRegularFile(full))
        {
            return $"{path}: is not a regular file; {option} writes only over a file";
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
