using System.Runtime.InteropServices;

namespace Runner.Desktop.Hosting;

/// <summary>
/// What a path names, by the file system's own type: .NET reports a FIFO or a device as a normal,
/// empty file, and renaming a report over one would replace the node.
/// </summary>
public static class FileKind
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;

    /// <summary>True for a regular file (following links), false for anything else or nothing.</summary>
    public static bool IsRegularFile(string path) => Mode(path) is { } mode ? (mode & TypeMask) == RegularType : File.Exists(path);

    /// <summary>True when something (a file, folder, device, FIFO, or a dangling link) is at the path.</summary>
    public static bool Exists(string path) =>
        Mode(path) is not null || File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    public static bool IsDirectory(string path) => Mode(path) is { } mode ? (mode & TypeMask) == DirectoryType : Directory.Exists(path);

    /// <summary>The type and permission bits of what the path leads to, or null where it cannot be asked (Windows, or nothing there).</summary>
    private static int? Mode(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        try
        {
            // The runtime's own native helper: its status record starts with two 32-bit fields, flags then mode.
            var status = new byte[256];
            return Stat(path, status) == 0 ? BitConverter.ToInt32(status, 4) : null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int Stat(string path, byte[] status);
}
