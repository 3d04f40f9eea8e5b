using System.Numerics;
using Runner.Engine;

namespace Runner.Bench.Render;

/// <summary>
/// A road-sized scene made only of boxes, so that a plain program can draw exactly the same
/// thing with one DrawCube each: three 70-unit modules of static boxes with spinning coin boxes
/// and invisible trigger objects, a player box and the runner's camera. The number of obstacle
/// boxes per module sets the size.
/// </summary>
internal static class BenchRoad
{
    public const int Modules = 3;
    public const float Length = 70f;

    /// <summary>A builder for the scene with <paramref name="obstacles"/> static boxes on each module.</summary>
    public static Action<World> Scene(int obstacles) => world =>
    {
        for (int m = 0; m < Modules; m++)
        {
            world.Instantiate(Module(m, obstacles), new Vector3(0, 0, m * Length), Quaternion.Identity);
        }

        var player = world.CreateObject("player");
        player.Transform.LocalPosition = new Vector3(0, 1, 2);
        player.Transform.LocalScale = new Vector3(1, 2, 1);
        player.Color = new Vector4(0.2f, 0.5f, 1f, 1f);
        player.AddComponent<MeshRenderer>();

        var camera = world.CreateObject("camera");
        camera.Transform.LocalPosition = new Vector3(0, 5, -3.5f);
        camera.Transform.SetLocalEuler(20, 0, 0);
        camera.AddComponent<Camera>();

        // A little UI on top, so that the allocation figure covers the UI pass too.
        var panel = world.CreateObject("score");
        var rect = panel.AddComponent<RectTransform>();
        rect.Anchor = new Vector2(0.5f, 1f);
        rect.Offset = new Vector2(0, -60);
        rect.Size = new Vector2(240, 60);
        panel.AddComponent<Image>().Color = new Vector4(0, 0, 0, 0.5f);
        panel.AddComponent<Label>().Text = "1234 m";
        var button = world.CreateObject("pause");
        var buttonRect = button.AddComponent<RectTransform>();
        buttonRect.Anchor = new Vector2(0.5f, 0f);
        buttonRect.Offset = new Vector2(0, 80);
        buttonRect.Size = new Vector2(200, 70);
        button.AddComponent<Button>();
        button.AddComponent<Label>().Text = "PAUSE";
    };

    private static Template Module(int variant, int obstacles) => world =>
    {
        var root = world.CreateObject("module");
        root.IsStatic = true;
        Box(world, root, new Vector3(0, -0.1f, 35), new Vector3(11, 0.2f, 70), new Vector4(0.36f, 0.37f, 0.4f, 1f), true);
        for (int side = -1; side <= 1; side += 2)
        {
            Box(world, root, new Vector3(side * 5.8f, 0.2f, 35), new Vector3(0.6f, 0.4f, 70), new Vector4(0.85f, 0.25f, 0.2f, 1f), true);
            for (int d = 0; d < 7; d++)
            {
                Box(world, root, new Vector3(side * 1.5f, 0.01f, 5 + (d * 10)), new Vector3(0.15f, 0.02f, 4f), Vector4.One, true);
            }
        }

        float step = 68f / obstacles;
        for (int i = 0; i < obstacles; i++)
        {
            int lane = ((i * 7) + variant) % 5;
            float h = 0.8f + ((i + variant) % 4 * 0.5f);
            var colour = new Vector4(0.3f + (i % 3 * 0.3f), 0.4f + (i % 2 * 0.3f), 0.9f - (i % 4 * 0.2f), 1f);
            Box(world, root, new Vector3((lane - 2) * 2.4f, h / 2, 1 + (i * step)), new Vector3(1.2f, h, 1.2f), colour, true);
        }

        for (int i = 0; i < 8; i++)
        {
            var coin = Box(world, root, new Vector3(((i + variant) % 3 - 1) * 3f, 1f, 6 + (i * 8f)), new Vector3(0.7f, 0.7f, 0.15f), new Vector4(1f, 0.82f, 0.2f, 1f), false);
            coin.AddComponent<BenchSpin>();
        }

        for (int i = 0; i < 20; i++)
        {
            var trigger = world.CreateObject("trigger", root.Transform);
            trigger.Transform.LocalPosition = new Vector3(0, 1, i * 3.5f);
            trigger.AddComponent<BoxCollider>().IsTrigger = true;
        }

        return root;
    };

    private static GameObject Box(World world, GameObject root, Vector3 position, Vector3 scale, Vector4 colour, bool isStatic)
    {
        var box = world.CreateObject("box", root.Transform);
        box.IsStatic = isStatic;
        box.Color = colour;
        box.Transform.LocalPosition = position;
        box.Transform.LocalScale = scale;
        box.AddComponent<MeshRenderer>();
        return box;
    }
}
