using System.Numerics;
using Runner.Engine;
using Runner.Game.Shop;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The 3D world behind the menu: the shop's preview runner turning on a round stage, with the road it
/// will run on stretching away behind it into the haze.
/// </summary>
internal static class MenuBackdrop
{
    private const float RoadLength = 160f;
    private const float StageTop = 0.3f;

    /// <summary>Where the road and the ground begin, well behind the camera.</summary>
    public const float BehindCamera = -20f;

    private static readonly Vector4 Sky = new(0.42f, 0.66f, 0.93f, 1f);
    private static readonly Vector4 Grass = new(0.36f, 0.62f, 0.30f, 1f);
    private static readonly Vector4 StageColour = new(0.16f, 0.18f, 0.26f, 1f);
    private static readonly Vector4 StageRim = new(1f, 0.78f, 0.18f, 1f);
    private static readonly Vector4 Lamp = new(1f, 0.95f, 0.75f, 1f);

    /// <summary>Builds the camera, stage, road and preview runner; returns the preview's seven parts, hips first.</summary>
    public static GameObject[] Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        var view = camera.AddComponent<Camera>();
        view.Background = Sky;
        view.FogStart = 25f;
        view.FogEnd = 120f;
        camera.Transform.Position = new Vector3(0f, 1.6f, -4.9f);
        camera.Transform.SetLocalEuler(11.5f, 0f, 0f);

        var palette = new RoadPalette();
        Block(world, "suelo", Primitive.Cube, new Vector3(0f, -0.3f, 80f), new Vector3(400f, 0.2f, 200f - (2f * BehindCamera)), Grass);
        Block(world, "escenario", Primitive.Cylinder, new Vector3(0f, StageTop / 2f, 0f), new Vector3(3f, StageTop / 2f, 3f), StageColour);
        Block(world, "borde del escenario", Primitive.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(3.4f, 0.08f, 3.4f), StageRim);
        BuildRoad(world, palette);
        return BuildPreview(world);
    }

    private static void BuildRoad(World world, RoadPalette palette)
    {
        var start = 3f;

        // The road runs on under the stage and behind the camera, so whatever the window's shape its near
        // end never shows: in a wide or a tall window it still reaches the bottom edge.
        var from = BehindCamera;
        var length = start + RoadLength - from;
        var middle = from + (length / 2f);
        Block(world, "carretera", palette.StartRoad, new Vector3(0f, -0.1f, middle), new Vector3(9f, 0.2f, length));
        Block(world, "bordillo", palette.Kerb, new Vector3(-4.7f, 0f, middle), new Vector3(0.4f, 0.3f, length));
        Block(world, "bordillo", palette.Kerb, new Vector3(4.7f, 0f, middle), new Vector3(0.4f, 0.3f, length));
        for (var z = from + 2f; z < start + RoadLength; z += 6f)
        {
            Block(world, "linea", palette.LaneLine, new Vector3(-1.5f, 0.01f, z), new Vector3(0.15f, 0.02f, 3f));
            Block(world, "linea", palette.LaneLine, new Vector3(1.5f, 0.01f, z), new Vector3(0.15f, 0.02f, 3f));
        }

        for (var z = start + 6f; z < start + RoadLength; z += 14f)
        {
            foreach (var side in (ReadOnlySpan<float>)[-6.5f, 6.5f])
            {
                Block(world, "farola", palette.Post, new Vector3(side, 1.6f, z), new Vector3(0.25f, 3.2f, 0.25f));
                Block(world, "luz", Primitive.Sphere, new Vector3(side, 3.35f, z), new Vector3(0.6f), Lamp);
            }
        }

        // A taste of the run ahead: a hurdle, a hanging bar and a line of coins down the road.
        Block(world, "valla", palette.Hurdle, new Vector3(-3f, 0.35f, 22f), new Vector3(2.6f, 0.7f, 0.4f));
        Block(world, "barra", palette.Bar, new Vector3(3f, 1.95f, 34f), new Vector3(2.8f, 1.5f, 0.4f));
        Block(world, "bloque", palette.Block, new Vector3(0f, 1.5f, 48f), new Vector3(2.6f, 3f, 4f));
        for (var i = 0; i < 6; i++)
        {
            var coin = Block(world, "moneda", palette.Coin, new Vector3(0f, 1f, 10f + (i * 2.5f)), new Vector3(0.6f, 0.06f, 0.6f));
            coin.GetComponent<MeshRenderer>()!.Primitive = Primitive.Cylinder;
            coin.Transform.SetLocalEuler(90f, 0f, 0f);
        }
    }

    private static GameObject[] BuildPreview(World world)
    {
        var root = world.CreateObject("modelo");
        root.Transform.Position = new Vector3(0f, StageTop, 0f);
        var body = root.AddComponent<BoxCollider>();
        var pose = RunnerCharacter.Build(world, root, SkinAssets.Of(world).PlayerMaterial);
        body.IsTrigger = true;

        // Posed once, standing; the animator is never run, so the model only turns.
        var animator = root.AddComponent<Animator>();
        animator.Enabled = false;
        pose.Evaluate(animator, 0f);
        root.AddComponent<PreviewTurn>();

        var parts = new List<GameObject>();
        foreach (var child in root.Transform.Children)
        {
            if (child.GameObject.GetComponent<MeshRenderer>() is not null)
            {
                parts.Add(child.GameObject);
            }
        }

        return [.. parts];
    }

    private static GameObject Block(World world, string name, Material material, Vector3 position, Vector3 scale)
    {
        var block = Block(world, name, Primitive.Cube, position, scale, Vector4.One);
        block.GetComponent<MeshRenderer>()!.SharedMaterial = material;
        return block;
    }

    private static GameObject Block(World world, string name, Primitive shape, Vector3 position, Vector3 scale, Vector4 colour)
    {
        var block = world.CreateObject(name);
        block.IsStatic = true;
        block.Color = colour;
        block.Transform.Position = position;
        block.Transform.LocalScale = scale;
        block.AddComponent<MeshRenderer>().Primitive = shape;
        return block;
    }
}
