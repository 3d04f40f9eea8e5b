using System.Numerics;
using Runner.Engine;
using Runner.Game.RunnerCore;

namespace Runner.Game.Scenes.Kit;

/// <summary>The runner's body: seven primitives under the player object, all on one shared material so a skin changes them together.</summary>
public static class RunnerCharacter
{
    // Each part's own colour tints the shared material's skin, lightly, so the skin reads the same on every
    // part: full on the shirt, warmed on the head and arms, shaded on the hips and legs.
    private static readonly Vector4 Shirt = new(1f, 1f, 1f, 1f);
    private static readonly Vector4 SkinTone = new(1f, 0.93f, 0.84f, 1f);
    private static readonly Vector4 Trousers = new(0.66f, 0.66f, 0.74f, 1f);

    public static RunnerPose Build(World world, GameObject player, Material skin)
    {
        var parts = new[]
        {
            Part(world, player, "cadera", Primitive.Cube, skin, new Vector3(0.5f, 0.2f, 0.3f), Trousers),
            Part(world, player, "torso", Primitive.Cube, skin, new Vector3(0.55f, 0.58f, 0.32f), Shirt),
            Part(world, player, "cabeza", Primitive.Sphere, skin, new Vector3(0.34f), SkinTone),
            Part(world, player, "brazo izquierdo", Primitive.Cube, skin, new Vector3(0.16f, 0.58f, 0.18f), SkinTone),
            Part(world, player, "brazo derecho", Primitive.Cube, skin, new Vector3(0.16f, 0.58f, 0.18f), SkinTone),
            Part(world, player, "pierna izquierda", Primitive.Cube, skin, new Vector3(0.22f, 0.86f, 0.24f), Trousers),
            Part(world, player, "pierna derecha", Primitive.Cube, skin, new Vector3(0.22f, 0.86f, 0.24f), Trousers),
        };

        return new RunnerPose(player.GetComponent<BoxCollider>()!, parts);
    }

    private static Transform Part(World world, GameObject player, string name, Primitive shape, Material skin, Vector3 size, Vector4 tint)
    {
        var part = world.CreateObject(name, player.Transform);
        part.Color = tint;
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Primitive = shape;
        renderer.SharedMaterial = skin;
        return part.Transform;
    }
}
