/*
 * Plays two copies of the game against one data folder. The holder is a real child process,
 * because it has to be killed while it has the lock; the other copy goes through Program.Run in
 * the test process, wrapped by Run. The constructor prepares a save and a script that would
 * normally write to the folder, and Snapshot compares its bytes before and after.
 */
using System.Text.Json;
using Runner.Desktop;
using Runner.Desktop.Hosting;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Progress;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop.Hosting;

/// <summary>Two copies of the game on one data folder: the first writes, the second says so and writes nothing there.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    // Into the level and out again, which banks the run's coins and would write the save and the last run.
    private const string Script = """{ "events": [ { "press": "Inicio" }, { "at": 4.0, "press": "Pausarr" }, { "press": "Home" } ] }""";

    private readonly TempDataFolder temp = new();
    private readonly string data;

    public DataFolderLockTests()
    {
        data = Path.Combine(temp.Path, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(temp.File("run.json"), Script);
        // The save must exist before any run starts: its score of 1604 is what the last run is
        // measured against.
        CryptoTools.cifrar(PeritJson.Write(new Perit { score = 1604, diamantes = 2, primeraVez = false }), BuildSettings.SaveKey, Path.Combine(data, ReportTarget.SaveFileName));
    }

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_second_copy_on_a_held_folder_runs_read_only_and_a_killed_holder_leaves_no_lock()
    {
        var before = Snapshot();
        // 30,000,000 simulated seconds are 1.8 billion frames at 60 a second, so the process is
        // still holding the folder when it is killed.
        using (var first = new ProgramProcess(["--headless", "--seconds", "30000000", "--scene", SceneNames.MenuAll, "--data-dir", data]))
        {
            first.WaitUntilRunning();
            // Take does not throw on a held folder but returns an object that says so. Asking
            // first proves the lock is held before the second copy runs.
            using (var probe = DataFolderLock.Take(data))
            {
                Assert.True(probe.HeldElsewhere);
            }

            var (code, root, output) = Run();

            Assert.Equal(0, code);
            Assert.True(root.GetProperty("readOnly").GetBoolean());
            Assert.Contains("the game is already open on this folder, so this run writes nothing there", output);
            // The read-only run still tries to save; the attempt ends as an IOException in the log
            // and the exit code stays 0.
            Assert.Contains(ReportLog.Entries(root), e => e.Text.StartsWith("error: mDatos.Save: IOException: " + DataFolder.ReadOnlyNote, StringComparison.Ordinal));
            Assert.Equal(before, Snapshot());

            // Killed, so it has no chance to let go of the lock itself. The wait makes sure it is
            // gone before the next run asks for the folder.
            first.Kill();
            first.WaitForExit();
        }

        var (again, after, _) = Run();

        Assert.Equal(0, again);
        Assert.False(after.GetProperty("readOnly").GetBoolean());
        // At least, not exactly: what this run banks may come on top of the stored 1604.
        Assert.True(after.GetProperty("mDatos").GetProperty("score").GetInt32() >= 1604);
        Assert.Contains(ReplayFormat.LastRunFileName, Directory.GetFiles(data).Select(Path.GetFileName));
    }

    [Fact]
    public void The_holder_removes_temporary_files_earlier_copies_left_and_keeps_every_kept_aside_one()
    {
        // The save's temporary name carries a number before .tmp. In the other list, notes.tmp
        // shows that the ending alone does not get a file removed.
        string[] stale = [ReportTarget.SaveFileName + ".4242.tmp", "settings.json.tmp", ReplayFormat.LastRunFileName + ".tmp"];
        string[] kept = [ReportTarget.SaveFileName + SaveFile.UnreadableSuffix + "1", "notes.tmp"];
        foreach (var name in stale.Concat(kept))
        {
            File.WriteAllText(Path.Combine(data, name), "left behind");
        }

        var (code, _, _) = Run();

        Assert.Equal(0, code);
        var names = Directory.GetFiles(data).Select(Path.GetFileName).ToList();
        Assert.All(stale, name => Assert.DoesNotContain(name, names));
        Assert.All(kept, name => Assert.Contains(name, names));
    }

    /// <summary>Every file of the data folder with its bytes, the lock file aside.</summary>
    private string[] Snapshot() =>
        [.. Directory.GetFiles(data).Where(f => Path.GetFileName(f) != DataFolderLock.FileName).Order().Select(f => Path.GetFileName(f) + ":" + Convert.ToHexString(File.ReadAllBytes(f)))];

    private (int Code, JsonElement Root, string Output) Run()
    {
        var output = new StringWriter();
        var report = temp.File("report.json");
        // Twelve seconds leave time for the pause at 4.0 and the press of Home after it. The
        // report goes outside the data folder, so a read-only run can write it and Snapshot does
        // not see it.
        var code = Program.Run(["--headless", "--seconds", "12", "--seed", "5", "--script", temp.File("run.json"), "--data-dir", data, "--report", report], output, TextWriter.Null);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        // The clone outlives the document, which is disposed on return; reading the plain root
        // afterwards would throw.
        return (code, doc.RootElement.Clone(), output.ToString());
    }
}
