using System.Text;
using Runner.Engine;

namespace Runner.Desktop.Hosting;

/// <summary>Reads a headless script file through <see cref="BoundedFile"/>.</summary>
public static class ScriptFile
{
    /// <summary>Far more than any hand-written or generated script of a run needs.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    /// <summary>The script's text, or null with the reason as one line.</summary>
    public static (string? Text, string? Problem) Read(string path)
    {
        var (bytes, length, problem) = BoundedFile.Read(path, MaxBytes, "--script", "script");
        return bytes is null ? (null, problem) : (Encoding.UTF8.GetString(TextBytes.WithoutMark(bytes.AsSpan(0, length))), null);
    }
}
