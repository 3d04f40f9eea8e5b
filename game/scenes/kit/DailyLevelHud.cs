using System.Numerics;
using Runner.Engine;
using Runner.Game.Daily;
using Runner.Game.RunnerCore;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// What the day's road adds to the level: its own draws for the road, the day under the distance, and
/// the gap to the ghost beside it (empty until a ghost runs). Built the same with or without a ghost,
/// so a ghost adds nothing to the run but its own entries.
/// </summary>
internal static class DailyLevelHud
{
    private static readonly Vector4 DayColour = new(1f, 0.62f, 0.25f, 1f);

    public static void Add(World world, randomPrefab road, kilometraje meter)
    {
        if (DailyRoad.Find(world) is not { OnRoad: true } daily)
        {
            return;
        }

        // A road of its own: the same day draws the same modules, whatever else drew from the world's random before.
        road.draws = new SeededRandom(daily.Seed);

        // Under the distance and a child of it, so the crash hides it with the distance: the final menu's card covers that place.
        var panel = UiElement.Create(world, DailyRoad.ObjectName, meter.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -84f), new Vector2(260f, 34f));
        var day = panel.AddComponent<Label>();
        day.Text = DailyDate.Short(daily.Day);
        day.FontSize = 26f;
        day.Color = DayColour;

        // Under the day, and a child of its panel, so the run's panels are the same with a ghost or without.
        var race = UiElement.Create(world, GhostRace.ObjectName, panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -38f), new Vector2(260f, 36f)).AddComponent<GhostRace>();
        race.player = meter.swipeDos?.Transform;
        race.gapText = MenuKit.Text(world, "texto", race.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260f, 36f), string.Empty, 30f);
    }
}
