using System.Runtime.InteropServices;

namespace Runner.Desktop.Window;

/// <summary>
/// On a machine without a graphics card Mesa draws on the CPU, by default with one thread per
/// core. For a frame this small most of those threads cost more in hand-overs than they save:
/// two drawing threads hold 60 frames a second (one falls just short with the scenery) for a
/// fraction of the CPU of fifteen. A graphics driver ignores the setting, and a value the player
/// set is kept.
/// </summary>
internal static partial class SoftwareRaster
{
    private const string ThreadsVariable = "LP_NUM_THREADS";
    private const string Threads = "2";

    /// <summary>Call before the window (and its GL context) is made.</summary>
    public static void LimitThreads()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(ThreadsVariable) is not null)
        {
            return;
        }

        // Mesa reads the C environment, which the runtime's own setter does not change.
        _ = SetEnv(ThreadsVariable, Threads, 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
