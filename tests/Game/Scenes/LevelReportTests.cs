using System.Text.Json;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Scenes;

[Collection(SingletonsCollection.Name)]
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
        Assert.Equal(4, swipe.GetProperty("currentLane").GetInt32());
        Assert.Equal(3f, swipe.GetProperty("horizontalTargetPosition")[0].GetSingle());
        Assert.Equal(level.Player.Transform.Position.Z, swipe.GetProperty("position")[2].GetSingle(), 3);

        var meter = Report(level.Meter);
        Assert.Equal(level.Meter.metros, meter.GetProperty("metros").GetSingle());
        Assert.Equal(9f, meter.GetProperty("speedFNew").GetSingle());

        var road = Report(level.Road);
        Assert.Equal(350f, road.GetProperty("spawnz").GetSingle());
        Assert.Equal(5, road.GetProperty("liveModules").GetInt32());
        Assert.Equal(9f, Report(level.Keys).GetProperty("speedF").GetSingle());
    }

    private static JsonElement Report(IReportable reportable)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            reportable.WriteReport(writer);
            writer.WriteEndObject();
        }

        return JsonDocument.Parse(stream.ToArray()).RootElement.Clone();
    }
}
