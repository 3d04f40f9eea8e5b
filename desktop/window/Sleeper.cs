using System.Runtime.InteropServices;

namespace Runner.Desktop.Window;

/// <summary>
/// The one blocking wait of the program: the frame pacer's sleep. The runtime's own sleep counts
/// whole milliseconds, too coarse for a 16.7 ms frame, so Linux and macOS sleep in microseconds.
/// </summary>
internal static partial class Sleeper
{
    public static void Sleep(double seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        if (OperatingSystem.IsWindows())
        {
            // raylib asks Windows for a 1 ms timer at start-up, so whole milliseconds are as good as it gets there.
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Floor(seconds * 1000.0)));
            return;
        }

        _ = USleep((uint)(seconds * 1_000_000.0));
    }

    [LibraryImport("libc", EntryPoint = "usleep")]
    private static partial int USleep(uint microseconds);
}
