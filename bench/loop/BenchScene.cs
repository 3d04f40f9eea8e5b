/*
 * Fills an empty world with the loop bench's scene and serves as the builder registered for it.
 * The player comes first because the camera and the road keeper both hold its Transform. From then
 * on the keeper extends the road from the player's z, and the camera follows in LateUpdate.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game;

namespace Runner.Bench;

/// <summary>The benchmark's world: a runner, a follow camera, a distance meter, a road keeper and a few spinning props.</summary>
public static class BenchScene
{
    public static void Build(World world)
    {
        var player = world.CreateObject("player");
        player.Tag = Tags.Player;
        player.Transform.Position = new Vector3(0, 0.5f, 5);
        player.AddComponent<BoxCollider>();
        player.AddComponent<Rigidbody>();
        player.AddComponent<ForwardRunner>();
        player.AddComponent<MeshRenderer>();

        var camera = world.CreateObject("camera");
        camera.AddComponent<Camera>();
        camera.AddComponent<FollowCamera>().Target = player.Transform;

        world.CreateObject("meter").AddComponent<DistanceMeter>();
        var keeper = world.CreateObject("road").AddComponent<RoadKeeper>();
        keeper.Runner = player.Transform;
        // Lays road before the first step: with 560 units ahead and 70-unit modules that makes 8,
        // at z 0 to 490.
        keeper.Fill(0);

        for (var i = 0; i < 3; i++)
        {
            var prop = world.CreateObject("prop", camera.Transform);
            // Children of the camera, at x -2, 0 and 2, so they travel with the view.
            prop.Transform.LocalPosition = new Vector3(-2 + (2 * i), 3, 10);
            prop.AddComponent<MeshRenderer>().Primitive = Primitive.Sphere;
            prop.AddComponent<Spinner>().DegreesPerSecond = 45 * (i + 1);
        }
    }
}
