using System.Numerics;
using Runner.Engine;
using Runner.Game.View;

namespace Runner.Game.Scenes.Kit;

/// <summary>What the level adds for the eye around the runner: its shadow, and the camera's see-through rule.</summary>
public static class LevelView
{
    public static void Build(World world, Transform player, GameObject camera)
    {
        var shadow = world.CreateObject("sombra");
        var disc = shadow.AddComponent<MeshRenderer>();
        disc.Primitive = Primitive.Cylinder;
        disc.SharedMaterial = new Material("shadow") { Color = new Vector4(0f, 0f, 0f, 1f) };
        shadow.AddComponent<RunnerShadow>().target = player;

        camera.AddComponent<SeeThrough>().target = player;
    }
}
