using System.Runtime.InteropServices;

namespace Runner.Tests.Support;

/// <summary>
/// A second descriptor on a file this process has open, sharing its open file as a child process being
/// started does until it runs its program: what such a child holds, made without the race.
/// </summary>
internal sealed class HandleCopy : IDisposable
{
    private readonly int copy;

    public HandleCopy(string path)
    {
        var full = Path.GetFullPath(path);
        var open = Directory.GetFiles("/proc/self/fd").FirstOrDefault(fd => File.ResolveLinkTarget(fd, returnFinalTarget: false)?.FullName == full)
            ?? throw new InvalidOperationException($"this process has no open handle on '{full}'");
        copy = dup(int.Parse(Path.GetFileName(open), System.Globalization.CultureInfo.InvariantCulture));
        if (copy < 0)
        {
            throw new IOException($"dup failed: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }
    }

    public void Dispose() => close(copy);

#pragma warning disable SYSLIB1054
    [DllImport("libc", SetLastError = true)]
    private static extern int dup(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
#pragma warning restore SYSLIB1054
}
