/*
 * Runs HeadlessHost.Run inside the test process and reads what it leaves: the exit code, the JSON
 * report and the error text. One test plays the demo through, the others hand over a bad script or
 * an unknown scene and expect code 2. xUnit makes a new instance for each case, so each works in a
 * temporary folder of its own.
 */
using System.Text.Json;
using Runner.Desktop;
using Runner.Game.Scenes;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop;

// Every run of the program makes the progress store, a process-wide singleton.
[Collection(SingletonsCollection.Name)]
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
        // 600 s at 60 frames a second is 36,000. Fps is not set in the options, so this pins the
        // default rate as well.
        Assert.Equal(36_000, root.GetProperty("frames").GetInt32());
        Assert.Equal(600, root.GetProperty("simulatedSeconds").GetDouble(), 3);
        // The box may land once in the ten minutes; one that kept bouncing would raise the count.
        Assert.Equal(1, root.GetProperty("DemoBox").GetProperty("landings").GetInt32());
        Assert.Contains("box landed on floor", root.GetProperty("log").EnumerateArray().Select(e => e.GetString()));
    }

    /// <summary>
    /// Two scripts have a faulty event, one is not JSON and one is JSON with an array at its root.
    /// Events are counted from 0 in the message.
    /// </summary>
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

        var code = HeadlessHost.Run(new RunOptions { Headless = true, Seconds = 1, ScriptPath = path, DataDir = folder }, TextWriter.Null, error);

        Assert.Equal(2, code);
        Assert.StartsWith(path + ": ", error.ToString());
        Assert.Contains(problem, error.ToString());
    }

    [Fact]
    public void An_unknown_scene_exits_2()
    {
        var error = new StringWriter();

        // RunOptions takes any text as a scene name, so it falls to the host to refuse it.
        var code = HeadlessHost.Run(new RunOptions { Headless = true, Seconds = 1, Scene = "Nowhere", DataDir = folder }, TextWriter.Null, error);

        Assert.Equal(2, code);
        Assert.Contains("unknown scene 'Nowhere'", error.ToString());
    }
}
