using System.Diagnostics;
using Runner.Desktop;

namespace Runner.Tests.Support;

/// <summary>The real program in a process of its own, for what only another process can show: a lock held, a signal, a kill.</summary>
internal sealed class ProgramProcess : IDisposable
{
    private readonly Process process;
    private readonly TaskCompletionSource started = new();
    private readonly List<string> lines = [];

    /// <param name="tempFolder">The system's temporary folder as the program sees it.</param>
    public ProgramProcess(IEnumerable<string> args, string? tempFolder = null)
    {
        var info = new ProcessStartInfo("dotnet", [typeof(Program).Assembly.Location, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (tempFolder is not null)
        {
            info.Environment["TMPDIR"] = tempFolder;
        }

        process = Process.Start(info) ?? throw new InvalidOperationException("the program did not start");
        process.OutputDataReceived += (_, line) => Heard(line.Data);
        process.ErrorDataReceived += (_, line) => Heard(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    /// <summary>Everything it wrote so far, output and errors as they came.</summary>
    public string[] Lines
    {
        get
        {
            lock (lines)
            {
                return [.. lines];
            }
        }
    }

    /// <summary>Returns once its first world is made (its data folder held, its run begun); fails the test if that never comes.</summary>
    public void WaitUntilRunning()
    {
        Assert.True(started.Task.Wait(TimeSpan.FromSeconds(60)), "the program never began its run: " + string.Join(" | ", Lines));
    }

    /// <summary>Waits for it to end and gives its exit code.</summary>
    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(60)), "the program did not end");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Kill() => process.Kill();

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }

    private void Heard(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (lines)
        {
            lines.Add(line);
        }

        if (line.StartsWith("data folder ", StringComparison.Ordinal))
        {
            started.TrySetResult();
        }
    }
}
