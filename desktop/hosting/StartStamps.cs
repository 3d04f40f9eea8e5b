using System.Diagnostics;

namespace Runner.Desktop.Hosting;

/// <summary>
/// With RUNNER_START_STAMPS=1 in the environment, the window's way to its first frame is stamped on the error
/// stream: milliseconds since the process started, methods the JIT has compiled so far (and their time, on every
/// thread), the thread, and the step reached. For measuring start-up by hand (bench/README.md); silent otherwise.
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
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        var compiling = System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds;
        Console.Error.WriteLine(FormattableString.Invariant($"start: {since,6:0.0} ms, {compiled,4} methods compiled ({compiling:0} ms), thread {Environment.CurrentManagedThreadId}: {step}"));
    }
}
