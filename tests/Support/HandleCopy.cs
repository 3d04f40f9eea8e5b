using System.Runtime.InteropServices;

namespace Runner.Tests.Support;

/// <summary>
/// A second descriptor on a file this process has open, sharing its open file as a child process being
/// started does until it runs its program: what such a child holds, made without the race.
/// </summary>
internal sealed class HandleCopy : IDisposable
{
    private const int DuplicateCloseOnExec = 1030; // F_DUPFD_CLOEXEC: the copy goes into no other test's child

    private readonly int copy;

    public HandleCopy(string path)
    {
        var full = Path.GetFullPath(path);
        var open = Directory.GetFiles("/proc/self/fd").FirstOrDefault(fd => TargetOf(fd) == full)
            ?? throw new InvalidOperationException($"this process has no open handle on '{full}'");
        copy = fcntl(int.Parse(Path.GetFileName(open), System.Globalization.CultureInfo.InvariantCulture), DuplicateCloseOnExec, 0);
        if (copy < 0)
        {
            throw new IOException($"fcntl failed: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }
    }

    public void Dispose() => close(copy);

    /// <summary>What a descriptor of this process leads to; null for one another thread closed meanwhile.</summary>
    private static string? TargetOf(string fd)
    {
        try
        {
            return File.ResolveLinkTarget(fd, returnFinalTarget: false)?.FullName;
        }
        catch (IOException)
        {
            return null;
        }
    }

#pragma warning disable SYSLIB1054
    [DllImport("libc", SetLastError = true)]
    private static extern int fcntl(int fd, int command, int from);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
#pragma warning restore SYSLIB1054
}
