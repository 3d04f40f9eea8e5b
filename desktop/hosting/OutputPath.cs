using Runner.Engine;
using Runner.Game.Settings;

namespace Runner.Desktop.Hosting;

/// <summary>
/// Where a file the run writes on request may go: what a report may go over, and never one of the data
/// folder's own files (the save, the settings, the kept last run, or any file already there).
/// </summary>
internal static class OutputPath
{
    private static readonly string[] OwnNames = [ReportTarget.SaveFileName, SettingsStore.FileName, ReplayFormat.LastRunFileName];

    /// <summary>Null when <paramref name="path"/> may be written, else the reason, as one line.</summary>
    public static string? Problem(string path, string dataFolder, string option, string what)
    {
        if (ReportTarget.Problem(path, dataFolder, option, what) is { } problem)
        {
            return problem;
        }

        var full = Path.GetFullPath(path);
        string target;
        try
        {
            target = new FileInfo(full).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
        }
        catch (IOException)
        {
            // A link loop leads to no file of the data folder.
            target = full;
        }

        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        foreach (var candidate in new[] { full, target })
        {
            if (Path.GetDirectoryName(candidate) is { } dir && SamePath(dir, folder)
                && (File.Exists(candidate) || Array.Exists(OwnNames, n => SamePath(n, Path.GetFileName(candidate)))))
            {
                return $"{path}: is one of the data folder's own files; the {what} goes elsewhere";
            }
        }

        return null;
    }

    private static bool SamePath(string a, string b) =>
        string.Equals(a, b, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
}
