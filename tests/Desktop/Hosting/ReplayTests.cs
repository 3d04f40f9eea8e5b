using System.Buffers.Binary;
using System.Text.Json;
using System.Text.Json.Nodes;
using Runner.Desktop;
using Runner.Desktop.Hosting;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Progress;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop.Hosting;

// Every run of the program makes the progress store, a process-wide singleton.
public sealed class ReplayTests : IDisposable
{
    // A whole run: swipes of every direction, a drag given by its points, a double tap and keys on the way;
    // then the crash, the revive panel, the final menu, doubled coins from an advert and home.
    private const string Script = """
        { "events": [
          { "press": "Inicio" }, { "press": "RegenerarPorDiamond" }, { "press": "ShowMenuFinal" }, { "press": "MultiplicarScore" }, { "press": "Home" },
          { "at": 2.0, "swipe": "left" }, { "at": 3.0, "swipe": "up" }, { "at": 4.5, "swipe": "right" },
          { "at": 6.0, "swipe": { "from": [200, 300], "to": [200, 120], "frames": 6 } },
          { "at": 8.0, "doubleTap": [270, 480] }, { "at": 9.0, "key": "Right" }, { "at": 10.0, "hold": "Space", "frames": 5 },
          { "at": 11.0, "press": "Nowhere" }, { "at": 12.0, "swipe": "left" } ] }
        """;

    private readonly TempDataFolder temp = new();
    private readonly string data;

    public ReplayTests()
    {
        data = Path.Combine(temp.Path, "data");
        File.WriteAllText(temp.File("run.json"), Script);
    }

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_recorded_run_replays_to_the_same_report_from_the_save_it_started_with_and_is_kept_as_the_last_run()
    {
        // The recorded run starts from a save with a gem to revive with; by the replay the player has lost it.
        WriteSave(score: 100, gems: 1);
        var (code, _) = Run("--headless", "--seconds", "70", "--seed", "11", "--script", temp.File("run.json"), "--data-dir", data, "--record", temp.File("run.replay"), "--report", temp.File("played.json"));
        Assert.Equal(0, code);
        var save = Path.Combine(data, ReportTarget.SaveFileName);
        File.Delete(save);

        (code, _) = Run("--headless", "--replay", temp.File("run.replay"), "--data-dir", data, "--report", temp.File("replayed.json"));

        Assert.Equal(0, code);
        var played = Comparable(temp.File("played.json"));
        var replayed = Comparable(temp.File("replayed.json"));
        Assert.Equal(played.ToJsonString(), replayed.ToJsonString());
        Assert.Equal(SceneNames.MenuAll, played["scene"]!.GetValue<string>());
        Assert.True(played["mDatos"]!["score"]!.GetValue<int>() > 100, "the run banked no coins");
        Assert.Equal(0, played["mDatos"]!["diamantes"]!.GetValue<int>()); // the gem bought the revive
        Assert.Equal("finished", Assert.Single(played["LocalAdService"]!["shows"]!.AsArray())!["result"]!.GetValue<string>());
        var log = played["log"]!.AsArray().Select(e => e!["text"]!.GetValue<string>()).ToList();
        Assert.Contains(log, t => t.StartsWith("script: press Inicio", StringComparison.Ordinal));
        Assert.Contains(log, t => t.Contains("press Nowhere still waiting", StringComparison.Ordinal));

        // The replay played in a folder of its own; the last run kept is the recording up to the way home.
        Assert.False(File.Exists(save));
        var lastRun = File.ReadAllBytes(Path.Combine(data, ReplayFormat.LastRunFileName));
        Assert.True(lastRun.Length < File.ReadAllBytes(temp.File("run.replay")).Length);
        Assert.Equal(0, Run("--headless", "--replay", Path.Combine(data, ReplayFormat.LastRunFileName), "--report", temp.File("last.json")).Code);
        var last = Comparable(temp.File("last.json"));
        Assert.Equal((SceneNames.MenuAll, played["mDatos"]!.ToJsonString()), (last["scene"]!.GetValue<string>(), last["mDatos"]!.ToJsonString()));
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
    }

    [Fact]
    public void The_last_run_after_several_runs_and_a_restart_of_the_program_replays_alone_to_that_runs_own_report()
    {
        // One launch plays two runs and closes; the next visits the advert test scene (whose managers it keeps),
        // plays four runs (an advert on the way, the menu between two) and stops in the middle of the last one,
        // which is then the last run kept.
        WriteSave(score: 10, gems: 0);
        File.WriteAllText(temp.File("first.json"), """{ "events": [ { "press": "Inicio" }, { "press": "ShowMenuFinal" }, { "press": "Reinicio" } ] }""");
        Assert.Equal(0, Run("--headless", "--seconds", "40", "--seed", "2", "--script", temp.File("first.json"), "--data-dir", data).Code);
        File.WriteAllText(temp.File("second.json"), """
            { "events": [ { "press": "Config" }, { "press": "SceneBannerTest" }, { "press": "Home", "at": 1 },
              { "press": "Inicio" }, { "press": "ShowMenuFinal" }, { "press": "MultiplicarScore" }, { "press": "Reinicio" },
              { "press": "ShowMenuFinal" }, { "press": "Home" }, { "press": "Inicio" }, { "press": "ShowMenuFinal" }, { "press": "Reinicio" },
              { "at": 12.0, "swipe": "left" } ] }
            """);
        Assert.Equal(0, Run("--headless", "--seconds", "120", "--seed", "9", "--script", temp.File("second.json"), "--data-dir", data, "--report", temp.File("played.json")).Code);

        var lastRun = Path.Combine(data, ReplayFormat.LastRunFileName);
        var (kept, _) = ReplayFile.Read(lastRun, "--replay");
        Assert.NotNull(kept!.Header.RunStart);
        Assert.Equal(0, Run("--headless", "--replay", lastRun, "--report", temp.File("last.json")).Code);

        var played = JsonNode.Parse(File.ReadAllText(temp.File("played.json")))!.AsObject();
        var last = JsonNode.Parse(File.ReadAllText(temp.File("last.json")))!.AsObject();
        var (runFrom, runSeconds) = (kept.Header.RunStart!.Clock.FrameCount, kept.Header.RunStart.Clock.UnscaledSeconds);
        Assert.True(played["RunHistory"]!["finished"]!.GetValue<int>() >= 3, played["RunHistory"]!.ToJsonString());
        Assert.True(runFrom > 60 * 30, $"the last run began at frame {runFrom}");
        Assert.Equal(SceneNames.NivelUno, played["scene"]!.GetValue<string>());
        Assert.Equal(RunPart(played, runFrom, runSeconds).ToJsonString(), RunPart(last, runFrom, runSeconds).ToJsonString());
        Assert.DoesNotContain(ReportLog.Texts(JsonDocument.Parse(File.ReadAllText(temp.File("last.json"))).RootElement), t => t.Contains("left the recorded run", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("damaged", "damaged: its check value does not match its contents")]
    [InlineData("damaged record", "damaged: a bad record at byte")]
    [InlineData("cut short", "cut short: it stops before the end of its run")]
    [InlineData("other version", "made by another version of the game (replay format 3; this one plays format 4)")]
    [InlineData("not a replay", "not a replay file")]
    [InlineData("bad run start", "damaged: a bad run start")]
    public void A_replay_that_cannot_be_trusted_is_refused_with_one_line_and_exit_2(string fault, string reason)
    {
        Assert.Equal(0, Run("--headless", "--seconds", "3", "--seed", "4", "--script", temp.File("run.json"), "--data-dir", data, "--record", temp.File("good.replay")).Code);
        var bytes = File.ReadAllBytes(fault == "bad run start" ? Path.Combine(data, ReplayFormat.LastRunFileName) : temp.File("good.replay"));
        var bad = fault switch
        {
            // The last run's clock, whole and checked, runs at a negative speed.
            "bad run start" => NegativeTimeScale(bytes),
            // A letter of the last log line changes: every record still reads, only the check value tells.
            "damaged" => Flip(bytes, bytes.Length - 20, 0x01),
            "damaged record" => Flip(bytes, FirstFrame(bytes), 0x7F),
            "cut short" => bytes[..(bytes.Length - 20)],
            "other version" => Version(bytes, 3),
            _ => "{ \"events\": [] }"u8.ToArray(),
        };
        File.WriteAllBytes(temp.File("bad.replay"), bad);

        var (code, error) = Run("--headless", "--replay", temp.File("bad.replay"), "--report", temp.File("never.json"));

        Assert.Equal(2, code);
        Assert.StartsWith($"error: {temp.File("bad.replay")}: {reason}", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.False(File.Exists(temp.File("never.json")));
    }

    [Fact]
    public void A_replay_whose_world_leaves_the_recorded_run_says_so_once_and_by_which_frame()
    {
        WriteSave(score: 0, gems: 0);
        Assert.Equal(0, Run("--headless", "--seconds", "60", "--seed", "4", "--scene", SceneNames.NivelUno, "--data-dir", data, "--record", temp.File("good.replay")).Code);

        // The same input on another road: the file stays whole (its check value made again), only the seed differs.
        var bytes = File.ReadAllBytes(temp.File("good.replay"));
        var seedAt = 8 + 2 + 1 + bytes[10];
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(seedAt), BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(seedAt)) + 1);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(bytes.Length - 4), Crc32.Finish(Crc32.Update(Crc32.Start, bytes.AsSpan(0, bytes.Length - 4))));
        File.WriteAllBytes(temp.File("other.replay"), bytes);

        var (code, _) = Run("--headless", "--replay", temp.File("other.replay"), "--report", temp.File("other.json"));

        Assert.Equal(0, code);
        var warning = Assert.Single(ReportLog.Entries(JsonDocument.Parse(File.ReadAllText(temp.File("other.json"))).RootElement), e => e.Text.StartsWith("warning: replay: the world left the recorded run", StringComparison.Ordinal));
        Assert.InRange(warning.Frame, 1, 60 * 60);
    }

    [Fact]
    public void The_menus_replay_button_plays_the_last_run_then_opens_the_menu_again()
    {
        Assert.Equal(0, Run("--headless", "--seconds", "14", "--seed", "11", "--script", temp.File("run.json"), "--data-dir", data).Code);
        var kept = File.ReadAllBytes(Path.Combine(data, ReplayFormat.LastRunFileName));
        File.WriteAllText(temp.File("watch.json"), """{ "events": [ { "press": "WatchLastRun" } ] }""");
        var output = new StringWriter();

        var code = Program.Run(["--headless", "--seconds", "30", "--seed", "3", "--script", temp.File("watch.json"), "--data-dir", data, "--report", temp.File("watched.json")], output, TextWriter.Null);

        Assert.Equal(0, code);
        var lines = output.ToString().Split('\n', StringSplitOptions.TrimEntries).ToList();
        var pressed = lines.FindIndex(l => l.StartsWith("script: press WatchLastRun", StringComparison.Ordinal));
        var replayStarts = lines.FindIndex(pressed + 1, l => l.StartsWith("data folder ", StringComparison.Ordinal));
        var menuAgain = lines.FindIndex(replayStarts + 1, l => l == $"data folder {Path.GetFullPath(data)}, seed 5");
        Assert.True(pressed >= 0 && replayStarts > pressed && menuAgain > replayStarts, string.Join(" | ", lines));

        // The replay's world is the recorded one (its seed, its run in the level) in a folder of its own.
        Assert.EndsWith("seed 11", lines[replayStarts]);
        Assert.DoesNotContain(Path.GetFullPath(data), lines[replayStarts]);
        Assert.Contains($"scene {SceneNames.NivelUno} loaded", lines[replayStarts..menuAgain]);
        Assert.Equal(SceneNames.MenuAll, JsonDocument.Parse(File.ReadAllText(temp.File("watched.json"))).RootElement.GetProperty("scene").GetString());

        // Watching changed nothing the player keeps: the last run is still the one played.
        Assert.Equal(kept, File.ReadAllBytes(Path.Combine(data, ReplayFormat.LastRunFileName)));
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
    }

    [Theory]
    [InlineData(2.0, "skipped")]
    [InlineData(6.0, "finished")]
    public void An_advert_the_player_closes_replays_closed_at_the_same_frame_with_the_same_result(double closeAfter, string result)
    {
        // In the window the player closes adverts; here the test does, between frames, as the overlay would.
        var options = new RunOptions { Headless = true, Ads = LocalAdMode.Player, Seed = 8, DataDir = data, RecordPath = temp.File("ads.replay"), ReportPath = temp.File("played.json") };
        RecordSession(options, """{ "events": [ { "press": "Config" }, { "press": "SceneBannerTest" }, { "press": "VerVideoMasFichas", "at": 2 } ] }""", 60 * 12, (session, _) =>
        {
            if (session.World.Ads is { Current: { } advert } ads && session.World.Time.UnscaledSeconds - advert.ShownAt >= closeAfter)
            {
                ads.CloseByPlayer();
            }
        });

        var (code, _) = Run("--headless", "--replay", temp.File("ads.replay"), "--report", temp.File("replayed.json"));

        Assert.Equal(0, code);
        var played = Comparable(temp.File("played.json"));
        Assert.Equal(played.ToJsonString(), Comparable(temp.File("replayed.json")).ToJsonString());
        var show = Assert.Single(played["LocalAdService"]!["shows"]!.AsArray())!;
        Assert.Equal(("rewardedVideo", result), (show["placement"]!.GetValue<string>(), show["result"]!.GetValue<string>()));
        Assert.Equal(result == "finished" ? 350 : 0, played["mDatos"]!["score"]!.GetValue<int>());
    }

    [Fact]
    public void The_windows_pause_key_replays_as_it_was_pressed()
    {
        // The window presses the pause and resume buttons between frames, as a player's Escape does.
        var options = new RunOptions { Headless = true, Scene = SceneNames.NivelUno, Seed = 6, DataDir = data, RecordPath = temp.File("pause.replay"), ReportPath = temp.File("played.json") };
        RecordSession(options, """{ "events": [] }""", 60 * 6, (session, frame) =>
        {
            if (frame is 60 or 180)
            {
                Assert.True(session.Click(frame == 60 ? "Pausarr" : "Volver"));
            }
        });

        var (code, _) = Run("--headless", "--replay", temp.File("pause.replay"), "--report", temp.File("replayed.json"));

        Assert.Equal(0, code);
        var played = Comparable(temp.File("played.json"));
        Assert.Equal(played.ToJsonString(), Comparable(temp.File("replayed.json")).ToJsonString());
        Assert.Equal(4.0, played["simulatedSeconds"]!.GetValue<double>(), 1);
        Assert.Equal(6.0, played["realSeconds"]!.GetValue<double>(), 1);
    }

    /// <summary>Plays a live session as a host would, calling <paramref name="betweenFrames"/> after each frame, and writes its report.</summary>
    private static void RecordSession(RunOptions options, string script, int frames, Action<RunSession, int> betweenFrames)
    {
        var input = InputScript.Parse(script, "script.json", 1f / 60f, UiSystem.ReferenceCanvas);
        using var session = RunSession.Start(options, input, _ => { }, TextWriter.Null, static w => w.Ui.ScreenSize = UiSystem.ReferenceCanvas)!;
        for (var frame = 0; frame < frames; frame++)
        {
            session.Step(1f / 60f);
            betweenFrames(session, frame);
        }

        session.End();
        Assert.True(HostSetup.WriteReport(session.World, options.ReportPath, default, TextWriter.Null));
    }

    /// <summary>A player's save from an earlier launch, the tutorial done, so the level starts with a plain run.</summary>
    private void WriteSave(int score, int gems)
    {
        Directory.CreateDirectory(data);
        CryptoTools.cifrar(PeritJson.Write(new Perit { score = score, diamantes = gems, primeraVez = false }), BuildSettings.SaveKey, Path.Combine(data, ReportTarget.SaveFileName));
    }

    private static (int Code, string Error) Run(params string[] args)
    {
        var error = new StringWriter();
        var code = Program.Run(args, TextWriter.Null, error);
        return (code, error.ToString());
    }

    /// <summary>A report without its timing and the line naming the data folder, which a replay keeps apart on purpose.</summary>
    private static JsonObject Comparable(string path)
    {
        var report = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        report.Remove("timing");
        var log = report["log"]!.AsArray();
        var folderLine = log.Single(e => e!["text"]!.GetValue<string>().StartsWith("data folder ", StringComparison.Ordinal));
        log.Remove(folderLine);
        return report;
    }

    /// <summary>
    /// What a report says of the run that began at <paramref name="fromFrame"/> (<paramref name="fromSeconds"/> real seconds in): everything but the timing, the log
    /// before that run's first frame, the runs finished before it and the adverts shown before it.
    /// </summary>
    private static JsonObject RunPart(JsonObject report, int fromFrame, double fromSeconds)
    {
        var part = report.DeepClone().AsObject();
        part.Remove("timing");
        part.Remove("RunHistory");
        var log = part["log"]!.AsArray();
        foreach (var early in log.Where(e => e!["frame"]!.GetValue<int>() <= fromFrame).ToList())
        {
            log.Remove(early);
        }

        var shows = part["LocalAdService"]!["shows"]!.AsArray();
        foreach (var early in shows.Where(e => e!["shownAt"]!.GetValue<double>() < fromSeconds).ToList())
        {
            shows.Remove(early);
        }

        return part;
    }

    private static byte[] Flip(byte[] bytes, int at, byte bits)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= bits;
        return copy;
    }

    /// <summary>Where the first frame's record starts: after the header (magic, format, version, seed, scene, adverts, window, day, daily start, no run start), which with no save yet holds no start file.</summary>
    private static int FirstFrame(byte[] bytes)
    {
        var at = 8 + 2;
        at += 1 + bytes[at];
        at += 4;
        at += 1 + bytes[at];
        at += 1 + bytes[at];
        at += 1;
        at += 1 + bytes[at];
        at += 1;
        Assert.Equal(0, bytes[at]);
        at += 1;
        Assert.Equal(0, bytes[at]);
        return at + 1;
    }

    /// <summary>A last run whose start's time scale is negative, its check value made again so only the value tells.</summary>
    private static byte[] NegativeTimeScale(byte[] bytes)
    {
        var copy = (byte[])bytes.Clone();
        var at = 8 + 2;
        at += 1 + copy[at];
        at += 4;
        at += 1 + copy[at];
        at += 1 + copy[at];
        at += 1;
        at += 1 + copy[at];
        at += 1;
        Assert.Equal(1, copy[at]);
        at += 1;
        at += 1 + copy[at];
        at += 4 + 8 + 8;
        Assert.Equal(1f, BinaryPrimitives.ReadSingleLittleEndian(copy.AsSpan(at)));
        BinaryPrimitives.WriteSingleLittleEndian(copy.AsSpan(at), -1f);
        BinaryPrimitives.WriteUInt32LittleEndian(copy.AsSpan(copy.Length - 4), Crc32.Finish(Crc32.Update(Crc32.Start, copy.AsSpan(0, copy.Length - 4))));
        return copy;
    }

    private static byte[] Version(byte[] bytes, ushort version)
    {
        var copy = (byte[])bytes.Clone();
        BinaryPrimitives.WriteUInt16LittleEndian(copy.AsSpan(8), version);
        return copy;
    }
}
