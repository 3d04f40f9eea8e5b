using System.Text;

namespace Runner.Desktop.Hosting;

/// <summary>Reads a headless script file: a regular file of bounded size, so a device or a pipe can neither hang nor exhaust the run.</summary>
public static class ScriptFile
{
    /// <summary>Far more than any hand-written or generated script of a run needs.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    /// <summary>The script's text, or null with the reason as one line.</summary>
    public static (string? Text, string? Problem) Read(string path)
    {
        if (FileKind.Exists(path) && !FileKind.IsRegularFile(path))
        {
            return (null, $"{path}: is not a regular file; --script reads a file");
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var buffer = new byte[Math.Min(MaxBytes + 1L, Math.Max(stream.Length, 0) + 1)];
            var filled = 0;
            int read;
            while (filled < buffer.Length && (read = stream.Read(buffer, filled, buffer.Length - filled)) > 0)
            {
                filled += read;
                if (filled == buffer.Length && buffer.Length <= MaxBytes)
                {
                    // The file grew while being read; take up to the cap.
                    Array.Resize(ref buffer, (int)Math.Min(MaxBytes + 1L, buffer.Length * 2L));
                }
            }

            return filled > MaxBytes
                ? (null, $"{path}: a script may be at most {MaxBytes / (1024 * 1024)} MB")
                : (Encoding.UTF8.GetString(buffer, 0, filled), null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (null, $"{path}: cannot read the script: {ex.Message.TrimEnd('.')}");
        }
    }
}
