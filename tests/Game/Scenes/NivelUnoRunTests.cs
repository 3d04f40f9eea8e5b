/*
 * Drives a seeded level for two simulated minutes, weaving between the lanes, and watches
 * distance, speed and road upkeep. Each pass of the loop may queue a swipe, then advances the
 * world, then samples lane, speed and live modules. MakeGhost comes before the first frame because
 * the weave takes no notice of obstacles, and a crash would stop the clock.
 */
using System.Numerics;
using Runner.Game.RunnerCore;
using Runner.Game.Scenes;
using Runner.Game.Scenes.Kit;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Scenes;

public class NivelUnoRunTests
{
    [Fact]
    public void Two_minutes_of_running_count_360_metres_raise_the_speed_in_order_and_keep_the_road_short()
    {
        using var level = new LevelWorld(seed: 7);
        level.MakeGhost();
        // Starts with the initial speed and grows only on a change, so the final comparison also
        // proves the order and that no other speed was sampled.
        var speeds = new List<float> { level.Swipe.speedF };
        var maxLive = 0;
        var lanes = new HashSet<int>();
        var frames = (int)(120f / Support.TestWorld.FrameDelta);
        for (var frame = 0; frame < frames; frame++)
        {
            // A lane change every three seconds, weaving left and right of the centre.
            if (frame % 180 == 90)
            {
                // Frames 90, 270, 450 and 630 give steps 0 to 3: right, left, left, right, which
                // goes out to lane 4, back, out to lane -2 and back.
                var step = frame / 180 % 4;
                var right = step is 0 or 3;
                level.Input.Swipe(new Vector2(400, 600), new Vector2(right ? 520 : 280, 600), 4, level.Input.Frame);
            }

            level.Test.Frames(1);
            lanes.Add(level.Swipe.currentLane);
            if (level.Swipe.speedF != speeds[^1])
            {
                speeds.Add(level.Swipe.speedF);
            }

            maxLive = Math.Max(maxLive, level.Road.LiveModules);
            AssertNoModuleFarBehind(level);
        }

        Assert.Equal(360f, level.Meter.metros, 0.1f);
        Assert.Equal(((int)level.Meter.metros).ToString(), level.Meter.metrosText!.Text);
        Assert.Equal([9f, 10f, 10.5f], speeds);
        Assert.Equal(10.5f, level.Meter.speedFNew);
        Assert.Equal(10.5f, level.Keys.speedF);
        Assert.Contains(4, lanes);
        Assert.Contains(-2, lanes);

        var z = level.Player.Transform.Position.Z;
        Assert.True(z > 1000f, $"the runner only reached z {z}");
        Assert.True(level.Road.spawnz > z, "the next placement lies ahead of the runner");
        Assert.True(level.Road.spawnz <= z + (2 * RoadModuleKit.Length), "the road is built at most two modules ahead");
        Assert.InRange(maxLive, 2, 5);
    }

    private static void AssertNoModuleFarBehind(LevelWorld level)
    {
        var z = level.Player.Transform.Position.Z;
        foreach (var b in level.World.Behaviours)
        {
            if (b is destructor { IsDestroyed: false } d)
            {
                var end = d.modulo!.Transform.Position.Z + RoadModuleKit.Length;
                // With the runner at z 500 a module must end beyond 360, so one that runs from 280
                // to 350 has to be gone.
                Assert.True(end > z - (2 * RoadModuleKit.Length), $"a module ending at {end} outlived the runner at {z}");
            }
        }
    }
}
