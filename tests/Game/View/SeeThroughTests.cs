/*
 * Checks that SeeThrough fades what stands between the camera and its target and puts it back
 * afterwards. The first test uses two hand-made blocks, one in the way and one aside; the second
 * builds real road parts with RoadModuleKit and expects only the named part to fade. Both place
 * the camera 4.2 above and 7 behind the runner, and step two frames before reading colours.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Scenes.Kit;
using Runner.Game.View;
using Runner.Tests.Support;

namespace Runner.Tests.Game.View;

public sealed class SeeThroughTests
{
    [Fact]
    public void An_obstacle_between_the_camera_and_the_runner_is_see_through_until_it_is_out_of_the_way()
    {
        using var t = new TestWorld();
        var runner = t.World.CreateObject("Player");
        runner.AddComponent<BoxCollider>().Center = new Vector3(0f, 0.9f, 0f);
        var camera = t.World.CreateObject("camera");
        camera.Transform.Position = new Vector3(0f, 4.2f, -7f);
        camera.AddComponent<SeeThrough>().target = runner.Transform;

        // The line from the camera to the middle of the runner's collider passes z -3 at a height
        // of about 2.3, within this block's 0 to 3; the other block, centred at x 6, is well clear
        // of it.
        var block = Obstacle(t.World, new Vector3(0f, 1.5f, -3f), new Vector4(0.2f, 0.4f, 0.9f, 1f));
        var aside = Obstacle(t.World, new Vector3(6f, 1.5f, -3f), Vector4.One);
        t.Frames(2);

        Assert.Equal(SeeThrough.Opacity, block.Color.W, 4);
        // The static flag is dropped while the block is faded and must come back with the full
        // colour once the way is clear.
        Assert.False(block.IsStatic);
        Assert.Equal((1f, true), (aside.Color.W, aside.IsStatic));

        block.Transform.Position = new Vector3(-6f, 1.5f, -3f);
        t.Frames(2);

        Assert.Equal(new Vector4(0.2f, 0.4f, 0.9f, 1f), block.Color);
        Assert.True(block.IsStatic);
    }

    // The camera high in a jump inside a checkpoint's beam; low behind the runner, a bar across the road.
    [Theory]
    [InlineData("arco", 3.5f, 37f)]
    [InlineData("barra ancha", 0f, 40f)]
    public void Every_solid_part_of_the_road_in_the_way_is_see_through_whatever_its_tag(string part, float runnerY, float runnerZ)
    {
        using var t = new TestWorld();
        var kit = new RoadModuleKit(t.World, new RoadPalette());
        var module = t.World.CreateObject("modulo");
        module.Transform.Position = new Vector3(0f, 0f, 30f);
        kit.Checkpoint(module, 0f);
        kit.BarAcross(module.Transform, 8f);

        var runner = t.World.CreateObject("Player");
        runner.Transform.Position = new Vector3(0f, runnerY, runnerZ);
        runner.AddComponent<BoxCollider>().Center = new Vector3(0f, 0.9f, 0f);
        var camera = t.World.CreateObject("camera");
        // With the same offset in both rows, the camera stands at (0, 7.7, 30) for the first and
        // (0, 4.2, 33) for the second.
        camera.Transform.Position = runner.Transform.Position + new Vector3(0f, 4.2f, -7f);
        camera.AddComponent<SeeThrough>().target = runner.Transform;
        t.Frames(2);

        var parts = Scenes.NivelUnoTests.Descendants(module).ToList();
        Assert.Contains(parts, o => o.Name == part && o.Color.W < 0.5f);
        // Parts of another name must stay above half opacity, so fading the whole module would
        // fail here.
        Assert.DoesNotContain(parts, o => o.Name != part && o.Color.W < 0.5f);
    }

    private static GameObject Obstacle(World world, Vector3 at, Vector4 colour)
    {
        var obstacle = world.CreateObject("bloque");
        obstacle.Tag = Tags.Colision;
        // Starts out static so that a test can see the flag being cleared and restored.
        obstacle.IsStatic = true;
        obstacle.Color = colour;
        obstacle.Transform.Position = at;
        obstacle.Transform.LocalScale = new Vector3(2.6f, 3f, 1f);
        obstacle.AddComponent<MeshRenderer>();
        obstacle.AddComponent<BoxCollider>();
        return obstacle;
    }
}
