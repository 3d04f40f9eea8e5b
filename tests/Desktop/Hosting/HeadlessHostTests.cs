/*
 * Runs the headless host inside the test process and checks the exit code, the JSON report and the
 * error text. RunMenu writes a script, plays one second of the menu and returns the parsed report;
 * the demo and the error cases call HeadlessHost.Run themselves. Log lines are read through
 * ReportLog with their frame and time, so a test can say when something happened and not just that
 * it did.
 */
using System.Text.Json;
using Runner.Desktop;
using Runner.Desktop.Hosting;
using Runner.Game;
using Runner.Game.Scenes;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop.Hosting;

// Every run of the program makes the progress store, a process-wide singleton.
public sealed class HeadlessHostTests : IDisposable
{
    private readonly TempDataFolder temp = new();
    private readonly string folder;

    public HeadlessHostTests() => folder = temp.Path;

    public void Dispose() => temp.Dispose();

    [Fact]
    public void The_demo_runs_ten_simulated_minutes_and_writes_its_report()
    {
        var report = Path.Combine(folder, "out.json");
        var options = new RunOptions { Headless = true, Scene = DemoScene.Name, Seconds = 600, Seed = 7, DataDir = Path.Combine(folder, "data"), ReportPath = report };

        var code = HeadlessHost.Run(options, TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var root = doc.RootElement;
        Assert.Equal("Demo", root.GetProperty("scene").GetString());
        // 600 s at the default 60 frames a second.
        Assert.Equal(36_000, root.GetProperty("frames").GetInt32());
        Assert.Equal(600, root.GetProperty("simulatedSeconds").GetDouble(), 3);
        Assert.Equal(1, root.GetProperty("DemoBox").GetProperty("landings").GetInt32());
        // Single also demands that the line was logged once and no more.
        var landed = ReportLog.Entries(root).Single(e => e.Text == "box landed on floor");
        Assert.InRange(landed.Frame, 1, 36_000);
        // The time must follow from the frame: a landing on frame 90 would have to read 1.5 s. Two
        // decimals leave room for rounding in the report.
        Assert.Equal(landed.Frame / 60.0, landed.Seconds, 2);
    }

    [Theory]
    [InlineData("")]
    [InlineData("\uFEFF")] // a byte-order mark, as some editors save
    public void A_scripted_press_of_Inicio_on_the_menu_starts_the_level_and_the_log_says_when(string mark)
    {
        // The mark goes in front of the JSON. WriteAllText adds none of its own, so the first case
        // has no mark in the file and the second has exactly this one.
        var (code, root) = RunMenu(mark + """{ "events": [ { "press": "Inicio" } ] }""");

        Assert.Equal(0, code);
        Assert.Equal(SceneNames.NivelUno, root.GetProperty("scene").GetString());
        var log = ReportLog.Entries(root).ToList();
        // The match stops after the first number and its comma; the rest of the logged line is
        // left open.
        var press = log.Single(e => e.Text.StartsWith("script: press Inicio at 270,", StringComparison.Ordinal));
        var load = log.Single(e => e.Text == $"scene {SceneNames.NivelUno} loaded");
        // An event without "at" is tried from the start, so the press falls on frame 1 and the
        // level is loaded on frame 2, at 2 / 60 = 0.033 s.
        Assert.Equal(1, press.Frame);
        Assert.Equal(2, load.Frame);
        Assert.Equal(2 / 60.0, load.Seconds, 3);
        Assert.DoesNotContain(log, e => e.Text.Contains("still waiting", StringComparison.Ordinal));
    }

    [Fact]
    public void The_report_lists_the_menu_on_screen_and_a_press_that_never_found_its_button()
    {
        var (code, root) = RunMenu("""{ "events": [ { "press": "Nowhere" } ] }""");

        // A press that finds no button is a warning in the log and does not change the exit code.
        Assert.Equal(0, code);
        var ui = root.GetProperty("ui");
        var start = ui.GetProperty("buttons").EnumerateArray().Single(b => b.GetProperty("name").GetString() == "Inicio");
        Assert.True(start.GetProperty("interactable").GetBoolean());
        Assert.Equal(4, start.GetProperty("colour").GetArrayLength());
        Assert.Contains(ui.GetProperty("panels").EnumerateArray(), p => p.GetProperty("name").GetString() == "monedas");
        // Inicio was found among the buttons above, so it must not be listed a second time as a
        // panel.
        Assert.DoesNotContain(ui.GetProperty("panels").EnumerateArray(), p => p.GetProperty("name").GetString() is "numero" or "Inicio");
        var last = ReportLog.Entries(root).Last();
        // One second is 60 frames, so the warning comes on the last frame, once there is no more
        // time for the button to appear.
        Assert.Equal(60, last.Frame);
        Assert.StartsWith("warning: script: press Nowhere still waiting at the end of the run", last.Text);
    }

    [Theory]
    [InlineData("{\"events\": [{\"at\": 1, \"key\": \"Nope\"}]}", "event 0: unknown key \"Nope\"")]
    [InlineData("{\"events\": [{\"swipe\": \"left\"}]}", "event 0: each event needs a number \"at\" (seconds)")]
    [InlineData("not json", "not valid JSON")]
    [InlineData("[]", "expected an object with an \"events\" array")]
    public void A_bad_script_names_the_file_and_the_problem_and_exits_2(string script, string problem)
    {
        var path = Path.Combine(folder, "run.json");
        File.WriteAllText(path, script);
        var error = new StringWriter();

        // The script is refused by the host and not by the command line, so the options here are
        // otherwise good and the exit code 2 comes from the file alone.
        var code = HeadlessHost.Run(new RunOptions { Headless = true, Seconds = 1, ScriptPath = path, DataDir = folder }, TextWriter.Null, error);

        Assert.Equal(2, code);
        Assert.StartsWith("error: " + path + ": ", error.ToString());
        Assert.Contains(problem, error.ToString());
    }

    /// <summary>
    /// Plays the script on the menu for one second, or 60 frames, on a fixed seed. The data folder
    /// is a subfolder, which keeps the script and the report out of the game's own files.
    /// </summary>
    private (int Code, JsonElement Root) RunMenu(string script)
    {
        var path = Path.Combine(folder, "run.json");
        File.WriteAllText(path, script);
        var report = Path.Combine(folder, "menu.json");
        var options = new RunOptions { Headless = true, Scene = SceneNames.MenuAll, Seconds = 1, Seed = 3, ScriptPath = path, DataDir = Path.Combine(folder, "data"), ReportPath = report };

        var code = HeadlessHost.Run(options, TextWriter.Null, TextWriter.Null);

        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        // The clone stays readable after the document is disposed on return.
        return (code, doc.RootElement.Clone());
    }

    [Fact]
    public void An_unknown_scene_exits_2()
    {
        var error = new StringWriter();

        // The name is looked up when the run starts, so an unknown one ends as an exit code and a
        // message, not as an exception out of Run.
        var code = HeadlessHost.Run(new RunOptions { Headless = true, Seconds = 1, Scene = "Nowhere", DataDir = folder }, TextWriter.Null, error);

        Assert.Equal(2, code);
        Assert.Contains("unknown scene 'Nowhere'", error.ToString());
    }
}
