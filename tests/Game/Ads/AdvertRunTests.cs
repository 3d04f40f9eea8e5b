/*
 * Plays whole scripted sessions through HeadlessHost and judges them by the JSON report each one
 * writes. Run prepares a folder with a script and an encrypted save, parses a command line and
 * returns the report's root; Shows and Unrewarded then pull out the adverts and the log texts to
 * compare. Sessions compared with each other share script, seed and duration, so the advert mode
 * is the only input meant to alter the game.
 */
using System.Text.Json;
using Runner.Desktop;
using Runner.Desktop.Hosting;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Progress;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Ads;

public sealed class AdvertRunTests : IDisposable
{
    // From the menu into the advert test scene for free coins and an interstitial, home, then a run with a refill.
    private const string Script = """
        { "events": [
          { "press": "Config", "at": 0.5 },
          { "press": "SceneBannerTest" },
          { "press": "VerVideoMasFichas", "at": 2 },
          { "press": "VerImagenAd", "at": 9 },
          { "press": "Home", "at": 14 },
          { "press": "Inicio", "at": 15 },
          { "press": "VerParaRellenar", "at": 19 },
          { "press": "ReanudarJuegoB", "at": 20 }
        ] }
        """;

    // Lines that only a watched advert writes, or that name how an advert ended.
    private static readonly string[] RewardLines = ["se termino de ver el video", "se guardaron datos correctamente", "Se reguardo a jugador"];

    /// <summary>
    /// Holds the scripts, saves and reports of this test; Dispose removes it afterwards.
    /// </summary>
    private readonly TempDataFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Runs_of_one_script_with_adverts_watched_or_skipped_differ_only_by_the_rewards()
    {
        var finish = Run("finish");
        var skip = Run("skip");

        Assert.Equal(SceneNames.NivelUno, finish.GetProperty("scene").GetString());
        Assert.Equal(finish.GetProperty("frames").GetInt32(), skip.GetProperty("frames").GetInt32());
        // Placement and times must match exactly, so skipping an advert may not shorten it; Result
        // is left out because it is meant to differ.
        Assert.Equal(Shows(finish).Select(s => (s.Placement, s.ShownAt, s.EndedAt)), Shows(skip).Select(s => (s.Placement, s.ShownAt, s.EndedAt)));
        Assert.Equal(["rewardedVideo", "imagen", "rewardedVideo"], Shows(finish).Select(s => s.Placement));
        Assert.All(Shows(finish), s => Assert.Equal("finished", s.Result));
        Assert.All(Shows(skip), s => Assert.Equal("skipped", s.Result));

        // The free coins are banked at once; the refill fills the meter, which the coins met on the road
        // after it (the same in both runs) go on filling.
        var meter = (finish.GetProperty("trucos").GetProperty("contador").GetInt32(), skip.GetProperty("trucos").GetProperty("contador").GetInt32());
        Assert.Equal((350, 0), (finish.GetProperty("mDatos").GetProperty("score").GetInt32(), skip.GetProperty("mDatos").GetProperty("score").GetInt32()));
        // Compares the difference rather than each meter, because coins picked up on the road add
        // an amount the test does not fix; only the refill's 15 separates the runs.
        Assert.Equal(15, meter.Item1 - meter.Item2);
        Assert.Equal(Unrewarded(finish, "finish"), Unrewarded(skip, "skip"));
        Assert.Contains("se termino de ver el video", ReportLog.Texts(finish));
        Assert.DoesNotContain("se termino de ver el video", ReportLog.Texts(skip));
    }

    [Fact]
    public void With_no_adverts_to_offer_the_advert_buttons_are_grey_and_show_nothing()
    {
        var none = Run("none", """{ "events": [ { "press": "Config", "at": 0.5 }, { "press": "SceneBannerTest" }, { "press": "VerVideoMasFichas", "at": 3 }, { "press": "VerVideoAd", "at": 4 } ] }""", seconds: 6);

        Assert.Empty(Shows(none));
        Assert.False(none.GetProperty("LocalAdService").GetProperty("bannerVisible").GetBoolean());
        var buttons = none.GetProperty("ui").GetProperty("buttons").EnumerateArray().ToDictionary(b => b.GetProperty("name").GetString()!, b => b.GetProperty("colour").ToString());
        // Grey is recognised by comparison: the two advert buttons share a colour, Home has
        // another, and the shared one contains a 0.5 component.
        Assert.Equal(buttons["VerVideoMasFichas"], buttons["VerVideoAd"]);
        Assert.NotEqual(buttons["VerVideoMasFichas"], buttons["Home"]);
        Assert.Contains("0.5", buttons["VerVideoMasFichas"], StringComparison.Ordinal);
        Assert.Equal(0, none.GetProperty("mDatos").GetProperty("score").GetInt32());
    }

    /// <summary>
    /// Reads lazily from the report, in the order the service listed its shows; a missing property
    /// throws and so fails the test.
    /// </summary>
    private static IEnumerable<(string Placement, string Result, double ShownAt, double EndedAt)> Shows(JsonElement report) =>
        report.GetProperty(nameof(LocalAdService)).GetProperty("shows").EnumerateArray().Select(s =>
            (s.GetProperty("placement").GetString()!, s.GetProperty("result").GetString()!, s.GetProperty("shownAt").GetDouble(), s.GetProperty("endedAt").GetDouble()));

    /// <summary>
    /// Drops the reward lines and evens out the wording so that logs of two modes can be equal. The
    /// result word is replaced before the mode, because it contains it: the other way round
    /// "finished" would become "MODEed" and "skipped" "MODEped", and the logs would never match.
    /// </summary>
    private static List<string> Unrewarded(JsonElement report, string mode) =>
        [.. ReportLog.Texts(report).Where(t => !RewardLines.Contains(t)).Select(t => t.Replace(mode == "finish" ? "finished" : "skipped", "ended", StringComparison.Ordinal).Replace(mode, "MODE", StringComparison.Ordinal))];

    /// <summary>
    /// Plays one session without a window and returns its report. The advert mode also names the
    /// subfolder, so two runs in one test do not share a save or a report.
    /// </summary>
    private JsonElement Run(string ads, string script = Script, double seconds = 40)
    {
        var folder = Path.Combine(temp.Path, ads);
        Directory.CreateDirectory(folder);
        var scriptPath = Path.Combine(folder, "run.json");
        File.WriteAllText(scriptPath, script);
        var report = Path.Combine(folder, "report.json");

        // A player past the first-run tutorial, so the level's meter starts empty and the runner runs.
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // The save must be in place before the host starts, encrypted with the game's key and
        // under the file name mDatos uses, or the game would not find it.
        CryptoTools.cifrar(PeritJson.Write(new Perit { primeraVez = false }), BuildSettings.SaveKey, Path.Combine(data, new mDatos().namePath));
        // Seconds are written with the invariant culture, so a fractional value keeps its decimal
        // point on any machine.
        var (options, error) = CommandLine.Parse(["--headless", "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "3", "--ads", ads, "--script", scriptPath, "--data-dir", data, "--report", report]);
        Assert.Null(error);

        Assert.Equal(0, HeadlessHost.Run(options!, TextWriter.Null, TextWriter.Null));
        // The clone does not depend on the parsed document, so callers can keep the element after
        // this method returns.
        return JsonDocument.Parse(File.ReadAllText(report)).RootElement.Clone();
    }
}
