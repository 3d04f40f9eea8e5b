/*
 * Checks the JSON that the level's behaviours report about themselves against the live state
 * behind it. One test steers directly and asks single behaviours for their members through the
 * Report helper; the other plays a scripted run and parses the whole-world report, once after the
 * first coin row and again once a crash has frozen time. A report shows the state at the moment it
 * is written, so each is taken only after the frames that lead up to it.
 */
using System.Text.Json;
using Runner.Engine;
using Runner.Game.Scenes;
using Runner.Game.Scenes.Kit;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Scenes;

public class LevelReportTests
{
    [Fact]
    public void The_level_reports_distance_speeds_lane_target_position_and_road()
    {
        using var level = new LevelWorld();
        level.Swipe.ChangeLane(3);
        level.Test.Frames(60);

        var swipe = Report(level.Swipe);
        Assert.Equal(9f, swipe.GetProperty("speedF").GetSingle());
        // A change of 3 ends in lane 4, so the runner starts in lane 1; lane 4 lies at x 3.
        Assert.Equal(4, swipe.GetProperty("currentLane").GetInt32());
        Assert.Equal(3f, swipe.GetProperty("horizontalTargetPosition")[0].GetSingle());
        Assert.Equal(level.Player.Transform.Position.Z, swipe.GetProperty("position")[2].GetSingle(), 3);

        var meter = Report(level.Meter);
        Assert.Equal(level.Meter.metros, meter.GetProperty("metros").GetSingle());
        Assert.Equal(9f, meter.GetProperty("speedFNew").GetSingle());

        var road = Report(level.Road);
        // A module is 70 units long, so 350 is five lengths of road.
        Assert.Equal(350f, road.GetProperty("spawnz").GetSingle());
        Assert.Equal(5, road.GetProperty("liveModules").GetInt32());
        Assert.Equal(9f, Report(level.Keys).GetProperty("speedF").GetSingle());
    }

    [Fact]
    public void A_scripted_run_onto_a_coin_row_reports_its_coins_the_meter_the_spawn_point_and_then_the_crash()
    {
        using var level = new LevelWorld();
        ScriptRun.Begin(level.Test, """{ "events": [ { "at": 0.2, "swipe": "left" } ] }""");
        level.Test.RunUntil(() => level.Player.Transform.Position.Z > 2.3f * RoadModuleKit.Length, maxFrames: 2000, what: "the end of the first row");

        var report = JsonDocument.Parse(WorldReport.ToJson(level.World)).RootElement;
        Assert.Equal(NivelUno.OpeningRowCoins, report.GetProperty("sintav").GetProperty("scoreActual").GetInt32());
        var meter = report.GetProperty("trucos");
        Assert.Equal(NivelUno.OpeningRowCoins, meter.GetProperty("contador").GetInt32());
        Assert.Equal(0.65f, meter.GetProperty("fill").GetSingle(), 0.001f);
        Assert.Equal((1, true, false), (meter.GetProperty("cambio").GetInt32(), meter.GetProperty("b").GetBoolean(), meter.GetProperty("effectRunning").GetBoolean()));
        var spawn = report.GetProperty("Spawnear");
        // The stop at 2.3 lengths, z 161, lies past the checkpoint at 2 × 70 + 3 = 143, so the
        // spawn point has already moved up to it.
        Assert.Equal((2 * RoadModuleKit.Length) + 3f, spawn.GetProperty("spawnPoint")[2].GetSingle());
        Assert.False(spawn.GetProperty("cambio").GetBoolean());
        Assert.Equal("", report.GetProperty("Botones").GetProperty("openPanel").GetString());

        // Steering back to x 0 takes the runner off the side the swipe chose; the run then goes on
        // until a crash sets the time scale to 0.
        level.Swipe.horizontalTargetPosition = System.Numerics.Vector3.Zero;
        level.Test.RunUntil(() => level.World.Time.TimeScale == 0f, maxFrames: 60 * 120, what: "the first crash");
        var crashed = JsonDocument.Parse(WorldReport.ToJson(level.World)).RootElement;
        var run = crashed.GetProperty("Botones");
        Assert.Equal(("reanudar", 0f, 1, 0), (run.GetProperty("openPanel").GetString(), run.GetProperty("timeScale").GetSingle(), run.GetProperty("adsCount").GetInt32(), run.GetProperty("revives").GetInt32()));
        Assert.Equal(0f, crashed.GetProperty("timeScale").GetSingle());
    }

    private static JsonElement Report(IReportable reportable)
    {
        using var stream = new MemoryStream();
        // The inner using disposes the writer, which flushes its buffer; without that the stream
        // could still be empty when ToArray reads it.
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            reportable.WriteReport(writer);
            writer.WriteEndObject();
        }

        return JsonDocument.Parse(stream.ToArray()).RootElement.Clone();
    }
}
