namespace Runner.Desktop.Hosting;

/// <summary>
/// Where a file the run writes on request may go: what a report may go over, and never one of the data
/// folder's own files (the save, the settings, the kept last run, or any file already there).
/// </summary>
internal static class OutputPath
{
    /// <summary>Null when <paramref name="path"/> may be written, else the reason, as one line.</summary>
    public static string? Problem(string path, string dataFolder, string option, string what)
    {
        if (ReportTarget.Problem(path, dataFolder, option, what) is { } problem)
        {
            return problem;
        }

        // Stricter than a report: nothing already in the data folder, whatever its name.
        if (FileKind.Exists(path) && ReportTarget.LandsInDataFolder(path, dataFolder))
        {
            return $"{path}: is one of the data folder's own files; the {what} goes elsewhere";
        }

        return null;
    }
}
