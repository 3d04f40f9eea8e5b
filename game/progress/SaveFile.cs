namespace Runner.Game.Progress;

/// <summary>
/// The save file as bytes on the disk: whether it is there, the size cap, the write through a
/// temporary file and one rename, and the copy that keeps an unreadable file from being lost.
/// </summary>
internal sealed class SaveFile(string path, ISaveFiles files)
{
    /// <summary>
    /// A record is a few hundred bytes; anything this large is not one of ours, and reading it
    /// whole could take all the memory there is.
    /// </summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>
    /// The name a save is written to before it replaces the real one: the file's name, this process's
    /// number, then this suffix, so two processes never write through one temporary file.
    /// </summary>
    public const string TempSuffix = ".tmp";

    /// <summary>Put between the save file's name and the copy's number.</summary>
    public const string UnreadableSuffix = ".unreadable-";

    public SaveFile(string path)
        : this(path, DiskSaveFiles.Instance)
    {
    }

    public string Path => path;

    /// <summary>
    /// The file's bytes, at most one past the cap, or null when there is definitely no file. Any
    /// other failure to look at it, open it or read it throws, so it can never pass for a first launch.
    /// </summary>
    public byte[]? Read() => files.Read(path, MaxBytes + 1);

    public static bool IsTooLarge(byte[] content) => content.Length > MaxBytes;

    /// <summary>
    /// The new content reaches the disk under a temporary name and only then takes the save file's
    /// name in one rename, so a crash at any point leaves the old file or the new one, never a torn
    /// one. A failure leaves no temporary file behind.
    /// </summary>
    public void Write(ReadOnlySpan<byte> content)
    {
        WriteNew(path, content, files.Replace);
        files.FlushFolder(Folder);
    }

    /// <summary>
    /// Keeps the unreadable content under the first free numbered name beside the save file, unless
    /// an earlier copy already holds the same bytes. Returns the copy's path and whether it was
    /// already there. Earlier copies are never touched: each may be the only trace of somebody's progress.
    /// </summary>
    public (string Copy, bool AlreadyKept) KeepAside(byte[] content)
    {
        var kept = content.AsSpan(0, Math.Min(content.Length, MaxBytes));
        for (var number = 1; ; number++)
        {
            var copy = System.IO.Path.Combine(Folder, System.IO.Path.GetFileName(path) + UnreadableSuffix + number);
            byte[]? earlier;
            try
            {
                earlier = files.Read(copy, MaxBytes + 1);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Something we cannot read holds the name; it is not ours to replace.
                continue;
            }

            if (earlier is null)
            {
                WriteNew(copy, kept, files.MoveToNewName);
                return (copy, false);
            }

            if (kept.SequenceEqual(earlier))
            {
                return (copy, true);
            }
        }
    }

    /// <summary>This process's temporary name for <paramref name="destination"/>.</summary>
    public static string TempFor(string destination) => $"{destination}.{Environment.ProcessId}{TempSuffix}";

    private string Folder => System.IO.Path.GetDirectoryName(path) ?? "";

    /// <summary>
    /// Writes the content under a temporary name beside the destination and renames it there. A
    /// temporary file left by an earlier crash is removed first, so nothing already there is ever
    /// written through.
    /// </summary>
    private void WriteNew(string destination, ReadOnlySpan<byte> content, Action<string, string> rename)
    {
        var temp = TempFor(destination);
        try
        {
            files.Delete(temp);
            using (var file = files.CreateNew(temp))
            {
                files.Write(file, content);
                files.FlushToDisk(file);
            }

            rename(temp, destination);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private void TryDelete(string temp)
    {
        try
        {
            files.Delete(temp);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The failure that brought us here is the one worth reporting.
        }
    }
}
