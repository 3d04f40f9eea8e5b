namespace Runner.Desktop.Hosting;

/// <summary>Reads a file given on the command line: a regular file of bounded size, so a device or a pipe can neither hang nor exhaust the run.</summary>
public static class BoundedFile
{
    /// <summary>The file's bytes (only the first <c>Length</c> count), or null with the reason as one line.</summary>
    /// <param name="option">The option that named the file, for the messages.</param>
    /// <param name="what">What the file is, for the messages ("script", "replay").</param>
    public static (byte[]? Bytes, int Length, string? Problem) Read(string path, int maxBytes, string option, string what)
    {
        if (FileKind.Exists(path) && !FileKind.IsRegularFile(path))
        {
            return (null, 0, $"{path}: is not a regular file; {option} reads a file");
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var buffer = new byte[Math.Min(maxBytes + 1L, Math.Max(stream.Length, 0) + 1)];
            var filled = 0;
            int read;
            while (filled < buffer.Length && (read = stream.Read(buffer, filled, buffer.Length - filled)) > 0)
            {
                filled += read;
                if (filled == buffer.Length && buffer.Length <= maxBytes)
                {
                    // The file grew while being read; take up to the cap.
                    Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
                }
            }

            return filled > maxBytes
                ? (null, 0, $"{path}: a {what} may be at most {maxBytes / (1024 * 1024)} MB")
                : (buffer, filled, null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (null, 0, $"{path}: cannot read the {what}: {ex.Message.TrimEnd('.')}");
        }
    }
}
