/*
 * Checks that the camera follows the runner at a fixed distance on all three axes without turning.
 * The test moves the camera to an offset of its own, then compares that offset after a lane change
 * and again in the middle of a jump.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game.Scenes;
using Runner.Tests.Game.Scenes;
using Runner.Tests.Support;

namespace Runner.Tests.Game.RunnerCore;

public class CamaraFollowTests
{
    [Fact]
    public void The_camera_keeps_its_start_offset_through_lane_changes_and_jumps()
    {
        using var level = new LevelWorld();
        var camera = level.World.Find("Main Camera")!.Transform;
        var rotation = camera.Rotation;

        // Not the scene's own offset, so a follower that ignores where the camera starts fails here.
        var start = new Vector3(1.5f, 6f, -10f);
        // Has to happen before the test steps a frame, since the follower takes its offset from
        // where the camera then stands.
        camera.Position = level.Player.Transform.Position + start;
        level.Input.Swipe(Vector2.Zero, new Vector2(200, 0), frames: 2, atFrame: 0);
        level.Test.Frames(40);
        Assert.Equal(3f, level.Player.Transform.Position.X);
        AssertOffset(level, camera, start);

        level.Swipe.Saltar();
        // Stops while the runner is still in the air, so the Y offset is tested away from ground
        // height.
        level.Test.Frames(20);
        Assert.True(level.Player.Transform.Position.Y > 1f);
        AssertOffset(level, camera, start);
        Assert.Equal(rotation, camera.Rotation);
    }

    /// <summary>
    /// Compares to four decimals, because subtracting two positions leaves float rounding.
    /// </summary>
    private static void AssertOffset(LevelWorld level, Transform camera, Vector3 expected)
    {
        var offset = camera.Position - level.Player.Transform.Position;
        Assert.Equal(expected.X, offset.X, 4);
        Assert.Equal(expected.Y, offset.Y, 4);
        Assert.Equal(expected.Z, offset.Z, 4);
    }
}
