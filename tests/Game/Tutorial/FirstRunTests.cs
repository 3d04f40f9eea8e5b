using System.Text.Json;
using Runner.Desktop;
using Runner.Desktop.Hosting;
using Runner.Game;
using Runner.Game.Progress;
using Runner.Game.Scenes;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Tutorial;

// Every run of the program makes the progress store, a process-wide singleton.
public sealed class FirstRunTests : IDisposable
{
    /// <summary>A first run as a player makes it: each gesture a moment after its lesson has stopped the runner, the block passed by the right lesson's own swipe, the hurdles and bars after the lessons as taught, the buttons pressed by name.</summary>
    private const string Script = """
        { "events": [
          { "at": 3.5, "swipe": "left" },
          { "at": 6.0, "swipe": "right" },
          { "at": 10.1, "swipe": "up" },
          { "at": 12.5, "swipe": "up" },
          { "at": 14.8, "swipe": "down" },
          { "at": 17.0, "swipe": "down" },
          { "at": 20.7, "doubleTap": [270, 480] },
          { "press": "RellenarTrucoCopia" },
          { "press": "EjecutarTruco" },
          { "at": 27.5, "doubleTap": [270, 480] },
          { "at": 32.0, "swipe": "up" },
          { "at": 34.9, "swipe": "left" }
        ] }
        """;

    private static readonly string[] Lessons =
        ["boxTutIzq", "boxTutDer", "boxTutUp", "boxTutDown", "doubleTapTut", "bDoubleTap", "boxTutUpB", "finalizarTutorial"];

    private readonly TempDataFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_scripted_first_run_plays_the_whole_tutorial_saves_it_done_and_the_next_launch_has_none()
    {
        var data = Path.Combine(temp.Path, "data");
        var first = Run(data, 38, Script);

        var tutorial = first.GetProperty("tutorial");
        Assert.Equal(Lessons, tutorial.GetProperty("done").EnumerateArray().Select(e => e.GetString()));
        Assert.False(tutorial.GetProperty("active").GetBoolean());
        Assert.Equal(JsonValueKind.Null, tutorial.GetProperty("waiting").ValueKind);
        Assert.False(tutorial.GetProperty("firstime").GetBoolean());
        Assert.True(tutorial.GetProperty("b").GetBoolean());
        Assert.DoesNotContain(ReportLog.Texts(first), t => t.Contains("still waiting", StringComparison.Ordinal));
        var saved = PeritJson.Read(CryptoTools.descifrar(BuildSettings.SaveKey, Path.Combine(data, new mDatos().namePath)))!;
        Assert.False(saved.primeraVez);

        var second = Run(data, 10, """{ "events": [] }""");

        tutorial = second.GetProperty("tutorial");
        Assert.False(tutorial.GetProperty("active").GetBoolean());
        Assert.Empty(tutorial.GetProperty("done").EnumerateArray());
        Assert.Equal(JsonValueKind.Null, tutorial.GetProperty("waiting").ValueKind);
        // No preset meter: it holds just the coins this run picked up.
        Assert.Equal(second.GetProperty("mDatos").GetProperty("scoreActual").GetInt32(), second.GetProperty("trucos").GetProperty("contador").GetInt32());
        Assert.Equal(1, second.GetProperty("trucos").GetProperty("cambio").GetInt32());

        // No lesson stopped the runner: it ran on past where the first lesson's box stands on a first run,
        // into the road a returning player meets within seconds.
        Assert.True(second.GetProperty("swipe_Dos").GetProperty("position")[2].GetDouble() > 40);
        Assert.DoesNotContain("hhh", ReportLog.Texts(second));
    }

    private JsonElement Run(string data, double seconds, string script)
    {
        var scriptPath = Path.Combine(temp.Path, "run.json");
        File.WriteAllText(scriptPath, script);
        var report = Path.Combine(temp.Path, "report.json");
        var options = new RunOptions { Headless = true, Scene = SceneNames.NivelUno, Seconds = seconds, Seed = 5, ScriptPath = scriptPath, DataDir = data, ReportPath = report };

        Assert.Equal(0, HeadlessHost.Run(options, TextWriter.Null, TextWriter.Null));
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        return doc.RootElement.Clone();
    }
}
