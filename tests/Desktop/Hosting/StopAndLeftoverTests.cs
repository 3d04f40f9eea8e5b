using System.Runtime.InteropServices;
using Runner.Desktop.Hosting;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop.Hosting;

/// <summary>
/// The program stopped from outside: a signal ends the run as its end does, tidying up; a kill leaves
/// its temporary files, which the next start removes, and only those.
/// </summary>
public sealed class StopAndLeftoverTests : IDisposable
{
    private readonly TempDataFolder root = new();
    private readonly string tmp;
    private readonly string data;

    public StopAndLeftoverTests()
    {
        tmp = Path.Combine(root.Path, "tmp");
        data = Path.Combine(root.Path, "data");
        Directory.CreateDirectory(tmp);
    }

    public void Dispose() => root.Dispose();

    [Theory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    public void A_signal_ends_the_run_as_its_end_does_and_leaves_nothing_behind(PosixSignal signal)
    {
        var record = root.File("run.replay");
        var report = root.File("report.json");
        using var program = new ProgramProcess(["--headless", "--seconds", "30000000", "--data-dir", data, "--record", record, "--report", report], tmp);
        program.WaitUntilRunning();

        // Started with Ctrl+C ignored (a background job of a script, as CI may run us), the program keeps
        // ignoring it, as programs do: the signal is let go of and the stop that follows ends the run instead.
        var inherited = IgnoresInterrupt("self");
        Assert.Equal(inherited, IgnoresInterrupt(program.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var ignored = signal == PosixSignal.SIGINT && inherited;
        Assert.Equal(0, kill(program.Id, signal == PosixSignal.SIGTERM ? 15 : 2));
        if (ignored)
        {
            Assert.Equal(0, kill(program.Id, 15));
        }

        Assert.Equal(0, program.WaitForExit());
        Assert.Contains($"stopped by {(ignored ? PosixSignal.SIGTERM : signal)}", program.Lines);
        Assert.DoesNotContain(program.Lines, line => line.Contains("Unhandled", StringComparison.Ordinal) || line.StartsWith("   at ", StringComparison.Ordinal));
        Assert.True(File.Exists(report));
        Assert.Null(ReplayFile.Read(record, "--replay").Problem);
        Assert.Empty(Directory.GetFileSystemEntries(tmp));
        Assert.Empty(Directory.GetFiles(root.Path, "*.tmp"));
    }

    [Fact]
    public void What_a_killed_copy_left_goes_at_the_next_start_and_what_a_running_one_uses_stays()
    {
        using (var killed = new ProgramProcess(["--headless", "--seconds", "30000000", "--data-dir", data], tmp))
        {
            killed.WaitUntilRunning();
            killed.Kill();
            killed.WaitForExit();
        }

        // A run is recorded in memory, so a killed copy leaves no recording; one that an earlier build left when killed still goes.
        Assert.Empty(Directory.GetFiles(tmp, StaleFiles.RecordingPrefix + "*"));
        var leftRecording = Path.Combine(tmp, StaleFiles.RecordingPrefix + "killed" + StaleFiles.RecordingSuffix);
        File.WriteAllText(leftRecording, "a killed copy's recording");

        // A replay's scratch folder, with a copy of the player's save, from a replay killed as it played.
        var leftScratch = Directory.CreateDirectory(Path.Combine(tmp, StaleFiles.ScratchPrefix + "killed")).FullName;
        File.WriteAllText(Path.Combine(leftScratch, "ASJDFIEYQWKJNHBESADFW.json"), "the player's save");
        File.WriteAllText(Path.Combine(leftScratch, DataFolderLock.FileName), "");

        // And what a copy still running uses: its recording and its scratch folder, both held.
        var runningRecording = Path.Combine(tmp, StaleFiles.RecordingPrefix + "running" + StaleFiles.RecordingSuffix);
        using var recording = new FileStream(runningRecording, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
        var runningScratch = Directory.CreateDirectory(Path.Combine(tmp, StaleFiles.ScratchPrefix + "running")).FullName;
        using var scratchHeld = DataFolderLock.Take(runningScratch);
        var earlier = DateTime.UtcNow.AddMinutes(-5);
        foreach (var made in new[] { leftRecording, runningRecording })
        {
            File.SetLastWriteTimeUtc(made, earlier);
        }

        Directory.SetLastWriteTimeUtc(leftScratch, earlier);
        Directory.SetLastWriteTimeUtc(runningScratch, earlier);

        using (var next = new ProgramProcess(["--headless", "--seconds", "1", "--data-dir", data], tmp))
        {
            Assert.Equal(0, next.WaitForExit());
        }

        Assert.False(File.Exists(leftRecording));
        Assert.False(Directory.Exists(leftScratch));
        Assert.True(File.Exists(runningRecording));
        Assert.True(Directory.Exists(runningScratch));
    }

    /// <summary>Whether the process (by its /proc name) ignores SIGINT, as the system lists it.</summary>
    private static bool IgnoresInterrupt(string process)
    {
        var line = File.ReadLines($"/proc/{process}/status").Single(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (2 - 1))) != 0;
    }

#pragma warning disable SYSLIB1054
    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
#pragma warning restore SYSLIB1054
}
