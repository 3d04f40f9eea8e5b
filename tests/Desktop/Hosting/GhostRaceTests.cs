/*
 * Runs the headless host from start to end and judges each run by its exit code, its JSON report
 * and the files it leaves. Run prepares a player's folder and script and hands back the parsed
 * report; a ghost is the replay file that an earlier run left in its folder, passed on by path, so
 * the recording run has to come first. Comparable and Files reduce two runs to what must be equal
 * between them. The refusal cases send faulty files down the same route, while the wording shown
 * on screen is asked of GhostKeeper directly.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Runner.Desktop;
using Runner.Desktop.Hosting;
using Runner.Game;
using Runner.Game.Daily;
using Runner.Game.Progress;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop.Hosting;

/// <summary>
/// The day's road headless: two players on fresh folders meet the same road, the second races the
/// first's kept run as a ghost, and a ghost changes nothing of the run but its own entries.
/// </summary>
public sealed class GhostRaceTests : IDisposable
{
    /// <summary>
    /// The default day of Run. The replay file names below are built from the same date, so the two
    /// have to change together.
    /// </summary>
    private const string Day = "2026-12-26";

    // Both players are past the first-run lessons, which hold the runner until their gesture comes:
    // what is raced here is the road, not how quickly each one takes the lessons.
    // The first player runs straight on, crashes and takes the final menu.
    private const string First = """{ "events": [ { "press": "ShowMenuFinal" } ] }""";

    // The second pauses for five seconds (the pause holds the ghost too), then dodges the first one's crash and passes it.
    private const string Second = """{ "events": [ { "at": 5.0, "press": "Pausarr" }, { "at": 10.0, "press": "Volver" }, { "at": 25.0, "swipe": "left" } ] }""";

    /// <summary>
    /// Matches a signed distance such as "+12 m", with either a plus or the true minus sign U+2212;
    /// an unsigned "12 m" is left alone, so other distance labels still take part in the
    /// comparison.
    /// </summary>
    private static readonly System.Text.RegularExpressions.Regex GapLabel = new("^[+\\u2212][0-9]+ m$");

    /// <summary>
    /// xUnit builds a new instance for each test case, so folder names such as "first" or "with"
    /// can be used again without meeting files of another case.
    /// </summary>
    private readonly TempDataFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void The_second_player_meets_the_same_road_and_races_the_first_ones_run_through_a_pause_to_its_crash_and_past_it()
    {
        var (code, first) = Run("first", First, 120);
        Assert.Equal(0, code);
        var firstDistance = first["RunHistory"]!["runs"]![0]!["distance"]!.GetValue<int>();
        Assert.Equal(firstDistance, first["daily"]!["bestToday"]!.GetValue<int>());
        var kept = Path.Combine(temp.Path, "first", DailyRoad.ReplayFileName(new DateOnly(2026, 12, 26)));
        Assert.True(File.Exists(kept));

        // Fourteen seconds less the five of the pause leave nine seconds of play, before the swipe
        // at 25: both have run straight on for the same time, hence the gap of 0 expected below.
        // It would not be 0 if the ghost ran on through the pause.
        var (_, behind) = Run("behind", Second, 14, kept);
        var (_, past) = Run("past", Second, 120, kept);

        // The second run goes further and may have built more modules, so only as many as the
        // first one met are compared. The two runs were given different seeds (5 and 4, from their
        // names), so an equal road has to come from the day.
        Assert.Equal(Modules(first), Modules(past)[..Modules(first).Count]);
        Assert.Equal(first["daily"]!["seed"]!.GetValue<int>(), past["daily"]!["seed"]!.GetValue<int>());
        Assert.Equal(0, behind["ghost"]!["gap"]!.GetValue<int>());
        Assert.True(behind["ghost"]!["running"]!.GetValue<bool>());
        Assert.Equal(firstDistance, past["ghost"]!["distance"]!.GetValue<int>());
        Assert.False(past["ghost"]!["running"]!.GetValue<bool>());
        // The ghost's own report is the failure message, as a bare false would not say how far
        // apart the two were.
        Assert.True(past["ghost"]!["gap"]!.GetValue<int>() > 0, past["ghost"]!.ToJsonString());
        Assert.Equal(DailyRoad.ReplayFileName(new DateOnly(2026, 12, 26)), past["ghost"]!["source"]!.GetValue<string>());
    }

    [Fact]
    public void A_run_the_bot_played_races_as_it_was_played_to_its_crash()
    {
        // The slowest bot on a first run: it takes the lessons, then runs on, its power-ups helping, until the
        // road's speed is too much for it and it crashes.
        var slow = Path.Combine(temp.Path, "slow");
        // Run is not used here because it writes a save with the lessons done, and this bot has to
        // start without one.
        var bot = new RunOptions { Headless = true, Seconds = 480, Seed = 3, Autoplay = true, AutoplayReaction = CommandLine.MaxReaction, Daily = new DateOnly(2026, 12, 26), Scene = "NivelUno", DataDir = slow, ReportPath = temp.File("slow.report.json") };
        Assert.Equal(0, HeadlessHost.Run(bot, TextWriter.Null, TextWriter.Null));
        var best = JsonNode.Parse(File.ReadAllText(bot.ReportPath))!["daily"]!["bestToday"]!.GetValue<int>();

        // The race gets 500 seconds: the bot's 480 at most and the 5 of the pause come to 485, so
        // the ghost has time to reach its end.
        var (_, race) = Run("race", Second, 500, Path.Combine(slow, DailyRoad.ReplayFileName(new DateOnly(2026, 12, 26))));

        // Without this, a bot that got nowhere would pass the next check as 0 equal to 0.
        Assert.True(best > 0);
        Assert.Equal(best, race["ghost"]!["distance"]!.GetValue<int>());
        Assert.False(race["ghost"]!["running"]!.GetValue<bool>());
    }

    [Fact]
    public void A_run_with_a_ghost_reports_as_the_same_run_without_one_and_the_ghost_writes_none_of_the_players_files()
    {
        var (_, first) = Run("first", First, 120);
        var kept = Path.Combine(temp.Path, "first", DailyRoad.ReplayFileName(new DateOnly(2026, 12, 26)));

        // Same script and length for both; only the ghost, the folder and the seed made from the
        // name differ, so whatever else differs in the reports comes from one of these.
        var (_, with) = Run("with", Second, 120, kept);
        var (_, without) = Run("without", Second, 120);

        Assert.NotNull(first);
        Assert.Equal(Comparable(without), Comparable(with));
        Assert.Equal(Files("without"), Files("with"));
    }

    /// <summary>
    /// Each row pairs a fault, which the switch in the test turns into a file, with a part of the
    /// line expected for it. A new row needs its own case there, or no ghost file is made at all.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "another day", "is the ghost of 2026-12-25; today's road is 2026-12-26" },
        { "damaged", "damaged" },
        { "not a replay", "not a replay file" },
        { "a folder", "is not a regular file" },
        { "a pipe", "is not a regular file" },
        { "cut short", "cut short" },
        { "not the daily road", "is not a run on the daily road" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_ghost_that_is_not_todays_road_is_refused_in_one_line_and_the_run_goes_on_unchanged(string fault, string reason)
    {
        var ghost = temp.File("ghost.replay");
        switch (fault)
        {
            case "another day":
                Run("yesterday", First, 60, day: "2026-12-25");
                File.Copy(Path.Combine(temp.Path, "yesterday", DailyRoad.ReplayFileName(new DateOnly(2026, 12, 25))), ghost);
                break;
            case "damaged":
                Run("source", First, 60);
                var bytes = File.ReadAllBytes(Path.Combine(temp.Path, "source", DailyRoad.ReplayFileName(new DateOnly(2026, 12, 26))));
                // XOR with a value other than zero is sure to change the byte, whatever it held;
                // the length stays the same, which keeps this case apart from the one cut short.
                bytes[bytes.Length / 2] ^= 0x5A;
                File.WriteAllBytes(ghost, bytes);
                break;
            case "cut short":
                Run("source", First, 60);
                var whole = File.ReadAllBytes(Path.Combine(temp.Path, "source", DailyRoad.ReplayFileName(new DateOnly(2026, 12, 26))));
                File.WriteAllBytes(ghost, whole[..(whole.Length - 20)]);
                break;
            case "a pipe":
                Fifo.Make(ghost);
                break;
            case "not a replay":
                File.WriteAllText(ghost, "{ \"events\": [] }");
                break;
            case "a folder":
                Directory.CreateDirectory(ghost);
                break;
            case "not the daily road":
                // The day is the right one but the scene is the menu, so the refusal has to come
                // from what was recorded and not from its date.
                var menu = new RunOptions { Headless = true, Seconds = 3, Seed = 1, DataDir = Path.Combine(temp.Path, "menu"), RecordPath = ghost, Daily = new DateOnly(2026, 12, 26), Scene = "MenuAll" };
                Assert.Equal(0, HeadlessHost.Run(menu, TextWriter.Null, TextWriter.Null));
                break;
        }

        var error = new StringWriter();
        var (code, with) = Run("with", Second, 20, ghost, error: error);
        var (_, without) = Run("without", Second, 20);

        Assert.Equal(0, code);
        // Single fails on silence as well as on a second line, so a refusal has to be reported
        // exactly once.
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("ghost refused: ", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        // The ghost entry is still in the report after a refusal; only its source is null.
        Assert.Null(with["ghost"]!["source"]?.GetValue<string>());
        Assert.Equal(Comparable(without), Comparable(with));
    }

    [Fact]
    public void The_screen_says_why_a_ghost_is_refused_in_the_games_words()
    {
        Run("yesterday", First, 60, day: "2026-12-25");
        var yesterday = Path.Combine(temp.Path, "yesterday", DailyRoad.ReplayFileName(new DateOnly(2026, 12, 25)));
        var otherVersion = temp.File("other.replay");
        var bytes = File.ReadAllBytes(yesterday);
        // Byte 8 is the low byte of the format version, after eight bytes of magic. The check
        // value at the end is not made again and the day is wrong too, yet the version is the
        // reason expected, as it says most about such a file.
        bytes[8] = 99;
        File.WriteAllBytes(otherVersion, bytes);
        using var keeper = new GhostKeeper(temp.Path, new DateOnly(2026, 12, 26), _ => { });

        // The day and month are joined by a no-break space, written as an escape because it looks
        // like a plain space in the source.
        Assert.Equal((false, "Fantasma rechazado: es la carrera del 25\u00A0dic y hoy es la del 26\u00A0dic"), Shown(keeper.Offer(yesterday, "dropped file")));
        Assert.Equal((false, "Fantasma rechazado: lo grabó otra versión del juego"), Shown(keeper.Offer(otherVersion, "dropped file")));
    }

    /// <summary>
    /// Leaves out the log line, so the test is bound only to the verdict and the text on screen.
    /// </summary>
    private static (bool, string) Shown((bool Taken, string Line, string Shown) offer) => (offer.Taken, offer.Shown);

    /// <summary>
    /// Plays one headless run for the named player. The name gives the data folder, the script and
    /// report files and, by its length, the seed ("with" is 4, "without" is 7), so two players
    /// compared in one test need different names. The exit code is returned unchecked for the
    /// caller to judge.
    /// </summary>
    private (int Code, JsonNode Report) Run(string name, string script, double seconds, string? ghost = null, string day = Day, TextWriter? error = null)
    {
        // A player's save from an earlier day, the lessons done.
        var data = Path.Combine(temp.Path, name);
        Directory.CreateDirectory(data);
        // The save has to be in the folder before the host starts; without it the run would be a
        // first run and begin with the lessons.
        CryptoTools.cifrar(PeritJson.Write(new Perit { primeraVez = false }), BuildSettings.SaveKey, Path.Combine(data, mDatos.SaveFileName));
        var scriptPath = temp.File(name + ".json");
        File.WriteAllText(scriptPath, script);
        var report = temp.File(name + ".report.json");
        var options = new RunOptions
        {
            Headless = true,
            Seconds = seconds,
            Seed = name.Length,
            Daily = DateOnly.Parse(day, System.Globalization.CultureInfo.InvariantCulture),
            Scene = "NivelUno",
            ScriptPath = scriptPath,
            DataDir = data,
            ReportPath = report,
            GhostPath = ghost,
        };
        var code = HeadlessHost.Run(options, TextWriter.Null, error ?? TextWriter.Null);
        return (code, JsonNode.Parse(File.ReadAllText(report))!);
    }

    private static List<int> Modules(JsonNode report) => [.. report["randomPrefab"]!["modules"]!.AsArray().Select(m => m!.GetValue<int>())];

    /// <summary>The report less the ghost's entries (its own and the gap's label), the timing and the line naming the data folder.</summary>
    private static string Comparable(JsonNode report)
    {
        // Works on a deep copy, as the removals below would otherwise change the report the caller
        // still reads.
        var copy = report.DeepClone().AsObject();
        copy.Remove("ghost");
        copy.Remove("timing");
        foreach (var panel in copy["ui"]!["panels"]!.AsArray())
        {
            if (panel!["labels"] is JsonArray labels)
            {
                // Goes from the end because RemoveAt moves the later items down, and a forward
                // loop would skip the one after each removal.
                for (var i = labels.Count - 1; i >= 0; i--)
                {
                    if (GapLabel.IsMatch(labels[i]!.GetValue<string>()))
                    {
                        labels.RemoveAt(i);
                    }
                }
            }
        }

        var log = copy["log"]!.AsArray();
        for (var i = log.Count - 1; i >= 0; i--)
        {
            if (log[i]!["text"]!.GetValue<string>().StartsWith("data folder ", StringComparison.Ordinal))
            {
                log.RemoveAt(i);
            }
        }

        return copy.ToJsonString(new JsonSerializerOptions { WriteIndented = false });
    }

    /// <summary>
    /// Names only, sorted because GetFiles promises no order; a file that the ghost added or kept
    /// from being written shows up as a difference.
    /// </summary>
    private string[] Files(string name) => [.. Directory.GetFiles(Path.Combine(temp.Path, name)).Select(f => Path.GetFileName(f)!).Order(StringComparer.Ordinal)];
}
