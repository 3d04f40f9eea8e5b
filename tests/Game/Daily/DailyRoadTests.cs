/*
 * Checks the daily road from three sides: the modules it lays, what the level and menu show of it,
 * and how the day's best is kept. Most tests run a LevelWorld built for a fixed day; the menu test
 * installs DailyRoad itself and goes from the menu into the level by pressing the button. Road
 * plays a whole level for a seed and a day and returns the modules placed, so that two runs can be
 * compared as lists.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Daily;
using Runner.Game.Runflow;
using Runner.Game.Scenes;
using Runner.Game.Settings;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Daily;

/// <summary>The day's road: the same modules for the same day whatever the world's own seed, and the day's best kept.</summary>
public sealed class DailyRoadTests
{
    /// <summary>
    /// Fixed because the tests spell it out in other forms: the label "26 dic", the replay's file
    /// name and the key in the settings file.
    /// </summary>
    private static readonly DateOnly Day = new(2026, 12, 26);

    [Fact]
    public void The_same_day_builds_the_same_road_whatever_the_worlds_seed_and_another_day_another()
    {
        var first = Road(seed: 1, Day);
        var second = Road(seed: 99, Day);
        var nextDay = Road(seed: 1, Day.AddDays(1));
        // Shares seed 99 with the second road, so the day alone accounts for the difference.
        var normal = Road(seed: 99, daily: null);

        // Guards the comparisons below, which would mean little over empty or very short lists.
        Assert.True(first.Count >= 15, $"{first.Count} modules");
        Assert.Equal(first, second);
        Assert.NotEqual(first, nextDay);
        Assert.NotEqual(first, normal);
    }

    [Fact]
    public void The_level_on_the_road_shows_the_day_and_an_empty_gap_until_a_ghost_runs()
    {
        using var level = new LevelWorld(daily: Day);
        level.Test.Frames(2);

        // The name alone is not relied on: the object must also carry a Label, and Single fails
        // unless exactly one does.
        var day = level.World.Objects.Single(o => o.Name == DailyRoad.ObjectName && o.GetComponent<Label>() is not null);
        Assert.Equal("26 dic", day.GetComponent<Label>()!.Text);
        var race = level.World.FindBehaviour<GhostRace>()!;
        Assert.Null(race.Source);
        Assert.Equal(string.Empty, race.gapText!.Text);
    }

    [Fact]
    public void The_day_goes_with_the_distance_while_the_crash_covers_the_run_and_comes_back_with_the_revive()
    {
        using var level = new LevelWorld(daily: Day);
        level.Test.Frames(2);
        var day = level.World.Objects.Single(o => o.Name == DailyRoad.ObjectName && o.GetComponent<Label>() is not null);
        Assert.True(day.ActiveInHierarchy);

        var wall = level.World.CreateObject("muro");
        wall.Tag = Tags.Colision;
        // Four units ahead and centred on the player; at 20 wide it cannot be passed at the side.
        wall.Transform.Position = level.Player.Transform.Position + new Vector3(0f, 1.5f, 4f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 3f, 0.5f);
        level.Test.RunUntil(() => level.World.FindBehaviour<choque>() is { Crashes: 1 }, maxFrames: 600, what: "the crash");
        level.Test.Frames(1);

        Assert.False(level.Meter.GameObject.ActiveInHierarchy);
        Assert.False(day.ActiveInHierarchy);

        // Removed before the revive, so the player does not come back facing the same wall.
        level.World.Destroy(wall);
        level.Player.GetComponent<Spawnear>()!.RegenerarJugador();
        level.Test.Frames(1);

        Assert.True(day.ActiveInHierarchy);
    }

    [Fact]
    public void A_finished_run_on_the_road_keeps_the_days_best_and_asks_for_its_replay_once_beaten()
    {
        using var level = new LevelWorld(daily: Day);
        var road = DailyRoad.Find(level.World)!;

        Assert.True(road.RecordRun(412));
        Assert.Equal("daily-2026-12-26.replay", level.World.Replays.TakeKeepRun());
        Assert.False(road.RecordRun(300));
        // 300 does not beat 412, so no replay is asked for. The null also shows that the earlier
        // TakeKeepRun used up its request.
        Assert.Null(level.World.Replays.TakeKeepRun());
        Assert.Equal(412, road.BestToday);
        Assert.Contains("\"2026-12-26\": 412", File.ReadAllText(Path.Combine(level.Test.DataFolder, SettingsStore.FileName)));

        // Off the road even a longer run is refused: 999 returns false and the best stays 412.
        road.LeaveRoad();
        Assert.False(road.RecordRun(999));
        Assert.Equal(412, road.BestToday);
    }

    [Fact]
    public void The_menu_offers_the_days_road_with_its_day_and_best_and_starts_the_level_on_it()
    {
        using var t = new TestWorld();
        // Written before the road is installed, with two days in it, so the button has to pick 412
        // for its own day and not the 9 of the day before.
        File.WriteAllText(Path.Combine(t.DataFolder, SettingsStore.FileName), """{ "dailyBest": { "2026-12-26": 412, "2026-12-25": 9 } }""");
        var road = DailyRoad.Install(t.World, Day, onRoad: true);
        GameScenes.RegisterAll(t.World.Scenes);
        t.World.Scenes.LoadNow(MenuAllScene.Name);

        // Installed as on the road, yet off it once the menu has loaded; pressing the button is
        // what puts it back on.
        Assert.False(road.OnRoad);
        var button = t.World.Objects.Single(o => o.Name == nameof(DailyButton.CarreraDelDia));
        var texts = button.Transform.Children.Select(c => c.GameObject.GetComponent<Label>()?.Text).ToList();
        Assert.Equal(["Carrera del día", "26 dic", "mejor hoy 412 m"], texts);

        t.Input.Attach(t.World);
        t.Input.PressButton(nameof(DailyButton.CarreraDelDia));
        t.RunUntil(() => t.World.Scenes.ActiveScene == NivelUno.Name, maxFrames: 30, what: "the level");
        Assert.True(road.OnRoad);
        Assert.NotNull(t.World.FindBehaviour<GhostRace>());
    }

    /// <summary>
    /// Plays 150 seconds in a level of its own and copies the placed modules into a new list, as
    /// the level is disposed on return. A null day gives the normal road.
    /// </summary>
    private static List<int> Road(int seed, DateOnly? daily)
    {
        using var level = new LevelWorld(seed, daily: daily);
        level.MakeGhost();
        level.Test.Seconds(150f);
        return [.. level.Road.Placed];
    }
}
