using System.Runtime.InteropServices;

namespace Runner.Tests.Support;

/// <summary>Makes a second name for a file (a hard link), which .NET has no call for.</summary>
internal static class HardLink
{
    public static void Make(string existing, string path)
    {
        if (link(existing, path) != 0)
        {
            throw new IOException($"link '{existing}' '{path}' failed: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }
    }

#pragma warning disable SYSLIB1054, CA2101
    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int link(string existing, string path);
#pragma warning restore SYSLIB1054, CA2101
}
