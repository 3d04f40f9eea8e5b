using System.Diagnostics;

namespace Runner.Desktop.Hosting;

/// <summary>
/// With RUNNER_START_STAMPS=1 in the environment, the window's way to its first frame is stamped on the error
/// stream: milliseconds since the process started, the thread, the step reached, and the methods the JIT has compiled so
/// far on that thread (with their time) and on all. For measuring start-up by hand (bench/README.md); silent otherwise.
/// </summary>
internal static class StartStamps
{
    private static readonly bool On = Environment.GetEnvironmentVariable("RUNNER_START_STAMPS") == "1";
    private static readonly DateTime Began = On ? Process.GetCurrentProcess().StartTime : default;

    public static void Mark(string step)
    {
        if (!On)
        {
            return;
        }

        var since = (DateTime.Now - Began).TotalMilliseconds;
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
        var all = System.Runtime.JitInfo.GetCompiledMethodCount();
        Console.Error.WriteLine(FormattableString.Invariant($"start: {since,6:0.0} ms, thread {Environment.CurrentManagedThreadId}: {step} (JIT on this thread {compiled} methods, {compiling:0.0} ms; {all} on all)"));
    }
}
