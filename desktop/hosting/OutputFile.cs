namespace Runner.Desktop.Hosting;

/// <summary>
/// A file the command line asked for (a report, a replay, a screenshot): written under a temporary
/// name of this process beside it and renamed over it at the end, never opened by truncating what is
/// there, so a refused or failed write leaves the old file whole.
/// </summary>
public static class OutputFile
{
    /// <summary>A new, empty temporary file beside <paramref name="path"/>; nothing already there is ever opened.</summary>
    /// <param name="extension">Kept at the end of the temporary name, for writers that choose a format by it.</param>
    public static (FileStream Stream, string Temp) Create(string path, string extension = "")
    {
        var temp = TempFor(path, extension);
        return (new FileStream(temp, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None), temp);
    }

    /// <summary>A temporary name beside <paramref name="path"/> that no other process and no earlier write uses.</summary>
    public static string TempFor(string path, string extension = "")
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full) ?? ".";
        return Path.Combine(folder, $".{Path.GetFileName(full)}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp{extension}");
    }

    /// <summary>The finished temporary file takes the output's name in one rename.</summary>
    public static void Commit(string temp, string path) => File.Move(temp, Path.GetFullPath(path), overwrite: true);

    /// <summary>Writes the whole output through <paramref name="write"/>; on any failure the old file stays and the temporary one goes.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        string? temp = null;
        try
        {
            var (stream, made) = Create(path);
            temp = made;
            using (stream)
            {
                write(stream);
            }

            Commit(temp, path);
        }
        catch
        {
            Discard(temp);
            throw;
        }
    }

    /// <summary>Removes a temporary file this process made; one the system will not remove is left.</summary>
    public static void Discard(string? temp)
    {
        if (temp is null)
        {
            return;
        }

        try
        {
            File.Delete(temp);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done about a temporary file the system will not delete.
        }
    }
}
