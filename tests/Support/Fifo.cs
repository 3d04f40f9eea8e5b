/*
 * Calls libc's mkfifo directly and turns any non-zero result into an IOException with the system's
 * own message.
 */
using System.Runtime.InteropServices;

namespace Runner.Tests.Support;

/// <summary>Makes a named pipe, which .NET has no call for.</summary>
internal static class Fifo
{
    public static void Make(string path)
    {
        if (mkfifo(path, 0x1B6) != 0)
        {
            throw new IOException($"mkfifo '{path}' failed: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }
    }

#pragma warning disable SYSLIB1054, CA2101
    /// <summary>
    /// SetLastError keeps the errno of this call, which Make reads to word its exception.
    /// </summary>
    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int mkfifo(string path, uint mode);
#pragma warning restore SYSLIB1054, CA2101
}
