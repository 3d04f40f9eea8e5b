/*
 * Casts rays through chosen screen points of the menu camera and checks which box they land on,
 * for tall and wide windows. Hit turns a screen point and an aspect ratio into a point on a
 * horizontal plane, Box gives an object's extent, and Inside compares the two. The aspect is
 * worked out from the test's numbers, so no window has to be resized.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Tests.Game.Shop;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Scenes.Kit;

/// <summary>The menu's 3D backdrop as a window of any shape frames it: road and ground right to the edges.</summary>
public sealed class MenuBackdropTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(540, 1200)]
    [InlineData(2560, 720)]
    public void The_bottom_corners_of_any_window_look_down_onto_the_road_and_the_side_edges_onto_the_ground(int width, int height)
    {
        using var game = new MenuWorld().Launch();
        var camera = game.World.Find("Main Camera")!;
        var road = Box(game.World.Find("carretera")!);
        var ground = Box(game.World.Find("suelo")!);
        float aspect = (float)width / height;

        foreach (var x in (ReadOnlySpan<float>)[-1f, 0f, 1f])
        {
            var bottom = Hit(camera, aspect, x, -1f, road.Max.Y);
            Assert.True(Inside(bottom, road), $"the bottom edge at {x} looks onto {bottom}, off the road from {road.Min} to {road.Max}");
        }

        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Just below the middle of the screen, where the view reaches farthest but the ray
            // still dips towards the ground.
            var side = Hit(camera, aspect, x, -0.05f, ground.Max.Y);
            Assert.True(Inside(side, ground), $"the side edge at {x} looks onto {side}, off the ground");
        }
    }

    // Where the ray through a point of the screen (-1 to 1 each way) meets the plane at height y.
    private static Vector3 Hit(GameObject camera, float aspect, float x, float y, float height)
    {
        var t = camera.Transform;
        // Dividing by 360 halves the angle and turns degrees into radians: a field of view of 60
        // gives tan 30°, about 0.58. It is the vertical angle, so only x is scaled by the aspect.
        float tan = MathF.Tan(camera.GetComponent<Camera>()!.FieldOfView * MathF.PI / 360f);
        var ray = t.Forward + (t.Right * x * tan * aspect) + (t.Up * y * tan);
        // A level or rising ray never meets the plane ahead, and the division below would give a
        // point behind the camera or none.
        Assert.True(ray.Y < 0f, "the ray does not look down");
        return t.Position + (ray * ((height - t.Position.Y) / ray.Y));
    }

    /// <summary>
    /// Holds for an unrotated cube of unit size without a scaled parent, because only position and
    /// local scale are used.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Box(GameObject obj) =>
        (obj.Transform.Position - (obj.Transform.LocalScale / 2f), obj.Transform.Position + (obj.Transform.LocalScale / 2f));

    /// <summary>
    /// Height is left out, as Hit already puts the point on the box's top plane.
    /// </summary>
    private static bool Inside(Vector3 p, (Vector3 Min, Vector3 Max) box) =>
        p.X >= box.Min.X && p.X <= box.Max.X && p.Z >= box.Min.Z && p.Z <= box.Max.Z;
}
