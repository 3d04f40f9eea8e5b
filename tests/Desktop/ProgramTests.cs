/*
 * Runs the desktop program in process and checks its exit code, its error lines and what it leaves
 * on disk. The constructor builds a temporary folder that stands for the player's data folder,
 * holding unusable scripts, a save, settings and other names for those two. Command lines go
 * through Program.Run with captured writers, while two tests call HostSetup directly to reach the
 * check before a window opens and the writing of a report. The save and settings hold known text,
 * so a test can tell whether a refused run touched them.
 */
using Runner.Desktop;
using Runner.Desktop.Hosting;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop;

// Runs that get as far as a world make the progress store, a process-wide singleton.
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets a folder of its own and
    /// cannot see files left by another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "runner-tests", Guid.NewGuid().ToString("N"));

    public ProgramTests()
    {
        Directory.CreateDirectory(folder);
        // 2147483647 is the largest int, so the hold can be read as a number but is too long to
        // accept.
        File.WriteAllText(Path.Combine(folder, "long.json"), """{ "events": [ { "at": 0, "hold": "Left", "frames": 2147483647 } ] }""");
        File.WriteAllText(Path.Combine(folder, "late.json"), """{ "events": [ { "at": 1e300, "press": "Inicio" } ] }""");
        File.WriteAllText(Path.Combine(folder, "a-file"), "not a folder");
        using (var huge = File.Create(Path.Combine(folder, "huge.json")))
        {
            // Setting the length gives a file one byte over the limit without writing its content.
            huge.SetLength(ScriptFile.MaxBytes + 1L);
        }

        File.WriteAllText(Path.Combine(folder, ReportTarget.SaveFileName), "the player's save");
        File.WriteAllText(Path.Combine(folder, "settings.json"), "the player's settings");

        // The same data folder reached by other roads: a linked folder, a link to the save, a second name of it.
        Directory.CreateDirectory(Path.Combine(folder, "sub"));
        // The alias points back at the folder that contains it, so a path through it names the
        // same files with different text, and comparing path strings cannot find the match.
        Directory.CreateSymbolicLink(Path.Combine(folder, "alias"), folder);
        File.CreateSymbolicLink(Path.Combine(folder, "link.json"), Path.Combine(folder, ReportTarget.SaveFileName));
        // A hard link has no target to resolve: it is the same file under a second name, so
        // neither the path nor link resolution gives it away.
        HardLink.Make(Path.Combine(folder, ReportTarget.SaveFileName), Path.Combine(folder, "sub", "hard.json"));
        HardLink.Make(Path.Combine(folder, "settings.json"), Path.Combine(folder, "sub", "hard-settings.json"));
    }

    /// <summary>
    /// A recursive delete removes a directory link itself instead of walking into it, so the alias
    /// back to this folder does not make it loop.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The rows go from malformed options, through bad values and scripts, to output paths that are
    /// unusable or belong to the game. The limit of 35791394 seconds is 2147483647 frames divided
    /// by 60 and rounded down; 1e8 seconds would need 6000000000 frames. Game files are tried by
    /// direct path, linked folder, symbolic link, hard link and names derived from theirs, such as
    /// a .tmp beside the save.
    /// </summary>
    [Theory]
    [InlineData("--headless|--seconds=1", "give the value after a space: --seconds 1, not --seconds=1")]
    [InlineData("--headless|--seconds", "--seconds needs a value")]
    [InlineData("--headless|--seconds|--fps|30", "--seconds needs a value before --fps")]
    [InlineData("--headless|--seconds|1|--script|", "--script needs a value, not an empty one")]
    [InlineData("--headless|--seconds|1e8", "--seconds can be at most 35791394 at 60 frames a second")]
    [InlineData("--headless|--seconds|1|--script|{dir}/none.json", "{dir}/none.json: cannot read the script")]
    [InlineData("--headless|--seconds|1|--script|/dev/zero", "/dev/zero: is not a regular file")]
    [InlineData("--headless|--seconds|1|--script|{dir}/huge.json", "{dir}/huge.json: a script may be at most 16 MB")]
    [InlineData("--headless|--seconds|1|--script|{dir}/long.json", "{dir}/long.json: event 0: \"frames\" must be a whole number no larger than")]
    [InlineData("--headless|--seconds|1|--script|{dir}/late.json", "{dir}/late.json: event 0: \"at\" must be at most")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}/a-file", "{dir}/a-file: cannot use it as the data folder")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}|--report|{dir}/missing/r.json", "{dir}/missing/r.json: the folder {dir}/missing does not exist")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}|--report|{dir}", "{dir}: is a folder")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}|--report|/dev/null", "/dev/null: is not a regular file")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}|--report|{dir}/ASJDFIEYQWKJNHBESADFW.json", "ASJDFIEYQWKJNHBESADFW.json: is the game's save file")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}|--record|{dir}/ASJDFIEYQWKJNHBESADFW.json", "ASJDFIEYQWKJNHBESADFW.json: is the game's save file; the replay goes elsewhere")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}|--record|{dir}/lastrun.replay", "lastrun.replay: is the game's kept last run")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}|--record|{dir}/r|--report|{dir}/r", "{dir}/r: --record and --report need two files")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}|--report|{dir}/alias/ASJDFIEYQWKJNHBESADFW.json", "is the game's save file; the report goes elsewhere")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}/alias|--report|{dir}/ASJDFIEYQWKJNHBESADFW.json", "is the game's save file; the report goes elsewhere")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}|--report|{dir}/sub/../ASJDFIEYQWKJNHBESADFW.json", "is the game's save file")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}|--report|{dir}/sub/hard.json", "{dir}/sub/hard.json: is the game's save file")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}|--record|{dir}/sub/hard.json", "{dir}/sub/hard.json: is the game's save file; the replay goes elsewhere")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}/alias|--record|{dir}/link.json", "{dir}/link.json: is the game's save file")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}|--report|{dir}/settings.json", "is the game's settings")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}|--report|{dir}/sub/hard-settings.json", "is the game's settings")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}|--report|{dir}/alias/settings.json.unreadable-1", "is the game's settings")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}|--record|{dir}/ASJDFIEYQWKJNHBESADFW.json.77.tmp", "is the game's save file")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}|--report|{dir}/lanerunner.lock", "is the game's own file")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}|--audio-out|{dir}/ASJDFIEYQWKJNHBESADFW.json", "ASJDFIEYQWKJNHBESADFW.json: is the game's save file; the recording goes elsewhere")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}|--audio-out|{dir}/settings.json", "{dir}/settings.json: is the game's settings; the recording goes elsewhere")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}|--audio-out|{dir}/lanerunner.lock", "{dir}/lanerunner.lock: is the game's own file; the recording goes elsewhere")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}|--audio-out|{dir}/a.wav|--report|{dir}/a.wav", "{dir}/a.wav: --audio-out needs a file of its own")]
    [InlineData("--headless|--seconds|1|--data-dir|{dir}|--audio-out|{dir}/missing/a.wav", "{dir}/missing/a.wav: the folder {dir}/missing does not exist")]
    public void A_command_line_that_cannot_run_exits_2_with_one_line_saying_why(string args, string problem)
    {
        var error = new StringWriter();

        // Arguments are split at the bar, so a row ending in a bar passes an empty last argument,
        // which is how the empty --script value is made. The folder name is known only at run
        // time, so {dir} is filled in here and in the expected text.
        var code = Program.Run(args.Replace("{dir}", folder, StringComparison.Ordinal).Split('|'), TextWriter.Null, error);

        Assert.Equal(2, code);
        // Single fails on no line as well as on two, so a second message or a stack trace breaks
        // the test.
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("error: ", line);
        Assert.Contains(problem.Replace("{dir}", folder, StringComparison.Ordinal), line);
        // Read back for each row, since many of them aim an output at one of these two files,
        // directly or through another name.
        Assert.Equal("the player's save", File.ReadAllText(Path.Combine(folder, ReportTarget.SaveFileName)));
        Assert.Equal("the player's settings", File.ReadAllText(Path.Combine(folder, "settings.json")));
        // Searches subfolders too, because some rows point the output into sub, and a refused run
        // may not leave a half-made file there either.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories));
    }

    /// <summary>
    /// A report or a replay over an older file replaces it by a rename, never by writing through it: a
    /// second name of the old file still holds the old content afterwards.
    /// </summary>
    [Theory]
    [InlineData("--report")]
    [InlineData("--record")]
    public void An_output_over_an_older_file_replaces_it_and_never_writes_through_it(string option)
    {
        var output = Path.Combine(folder, "sub", "out");
        File.WriteAllText(output, "an older file");
        // Made before the run, so that both names share one file. Writing through the output would
        // change the text under both names; a rename gives out a new file and leaves older alone.
        HardLink.Make(output, Path.Combine(folder, "sub", "older"));

        // The data folder is a separate one, so the output in sub belongs to no game file and the
        // run is allowed.
        var code = Program.Run(["--headless", "--seconds", "1", "--data-dir", Path.Combine(folder, "data"), option, output], TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, code);
        Assert.Equal("an older file", File.ReadAllText(Path.Combine(folder, "sub", "older")));
        Assert.NotEqual("an older file", File.ReadAllText(output));
        // Listing the whole folder, less the two links made by the constructor, would reveal a
        // temporary file under any name.
        Assert.Equal(["older", "out"], Directory.GetFiles(Path.Combine(folder, "sub")).Select(Path.GetFileName).Order().Where(n => n is not ("hard.json" or "hard-settings.json")));
    }

    [Fact]
    public void A_screenshot_into_the_data_folder_by_another_road_is_refused_before_the_window_opens()
    {
        var error = new StringWriter();
        // Both paths take a detour: the data folder is given through the alias and the save
        // through its hard link, so the check has to recognise the file itself.
        var options = new RunOptions { DataDir = Path.Combine(folder, "alias"), ScreenshotPath = Path.Combine(folder, "sub", "hard.json") };

        Assert.False(HostSetup.CheckBeforeRun(options, error));
        Assert.Equal($"error: {options.ScreenshotPath}: is the game's save file; the screenshot goes elsewhere", error.ToString().TrimEnd());
    }

    [Fact]
    public void A_report_that_fails_half_way_leaves_the_old_one_and_no_temporary_file()
    {
        var report = Path.Combine(folder, "out.json");
        File.WriteAllText(report, "the last report");
        using var t = new TestWorld();
        // This component makes the report fail with a full-disk error, without needing a disk that
        // is really full.
        t.World.CreateObject("full disk").AddComponent<DiskFullReport>();
        var error = new StringWriter();

        var written = HostSetup.WriteReport(t.World, report, default, error);

        Assert.False(written);
        // The old text survives because the new report does not take the file's place until it has
        // been written completely.
        Assert.Equal("the last report", File.ReadAllText(report));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        Assert.StartsWith($"error: {report}: cannot write the report: No space left on device", error.ToString());
    }
}
