/*
 * Builds a small preview scene in code and registers it under a name for the world to load. Build
 * makes the runner first, because the camera, the road track and the on-screen display all hold
 * its transform and the jump button calls its control. Once the scene is built the attached
 * behaviours do the work frame by frame, and only the button's listener calls back into this code.
 */
using System.Numerics;
using Runner.Engine;

namespace Runner.Desktop.Demo;

/// <summary>
/// The window's preview scene until the game's menu exists: a runner on an endless road of
/// merged static modules, a following camera, and a small UI with a label, a meter and a button.
/// </summary>
internal static class DemoScene
{
    public const string Name = "Demo";

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(World world)
    {
        var crate = new Material("crate") { MainTexture = CrateTexture() };
        var runner = world.CreateObject("runner");
        runner.Tag = "Player";
        runner.Color = new Vector4(0.2f, 0.5f, 1f, 1f);
        runner.Transform.LocalPosition = new Vector3(0, 1, 2);
        runner.AddComponent<MeshRenderer>().Primitive = Primitive.Capsule;
        var sounds = runner.AddComponent<AudioSource>();
        var control = runner.AddComponent<DemoRunner>();
        control.Sounds = sounds;

        var camera = world.CreateObject("camera");
        camera.Transform.LocalPosition = new Vector3(0, 5, -5.5f);
        camera.Transform.SetLocalEuler(20, 0, 0);
        var lens = camera.AddComponent<Camera>();
        lens.FogStart = 30f;
        lens.FogEnd = 130f;
        camera.AddComponent<DemoFollow>().Target = runner.Transform;

        var track = world.CreateObject("track").AddComponent<DemoTrack>();
        track.Runner = runner.Transform;
        // The track steps through this array in order, 0, 1, 2, 0 and so on, and places nothing
        // while it is empty or has no runner. The three modules share one crate material.
        track.Templates = [DemoRoad.Module(0, crate), DemoRoad.Module(1, crate), DemoRoad.Module(2, crate)];

        BuildHud(world, runner.Transform, control);
    }

    private static void BuildHud(World world, Transform runner, DemoRunner control)
    {
        var panel = Element(world, "distance panel", new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(260, 70));
        panel.AddComponent<Image>().Color = new Vector4(0, 0, 0, 0.45f);
        var distance = Element(world, "distance", new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(260, 70)).AddComponent<Label>();
        distance.FontSize = 40;

        var title = Element(world, "title", new Vector2(0.5f, 1f), new Vector2(0, -135), new Vector2(400, 40)).AddComponent<Label>();
        title.Text = "LANE RUNNER";
        title.FontSize = 30;
        title.Color = new Vector4(1f, 0.9f, 0.3f, 1f);

        var meterBack = Element(world, "meter back", new Vector2(0.5f, 1f), new Vector2(0, -185), new Vector2(300, 18));
        meterBack.AddComponent<Image>().Color = new Vector4(0, 0, 0, 0.5f);
        // Same anchor, offset and size as the backing, so the two overlap exactly; change both
        // together.
        var meter = Element(world, "meter", new Vector2(0.5f, 1f), new Vector2(0, -185), new Vector2(300, 18)).AddComponent<Image>();
        meter.Color = new Vector4(0.2f, 1f, 1f, 1f);

        var jump = Element(world, "jump button", new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(220, 80));
        jump.AddComponent<Image>().Color = new Vector4(0.15f, 0.75f, 0.35f, 1f);
        var button = jump.AddComponent<Button>();
        var caption = jump.AddComponent<Label>();
        caption.Text = "JUMP";
        caption.FontSize = 36;
        // Captured by the listener, so it outlives this method and starts at zero with each Build.
        // It counts presses, whatever DoJump does with them; the first shows JUMP x1.
        int presses = 0;
        button.OnClick.AddListener(() =>
        {
            control.DoJump();
            caption.Text = "JUMP x" + ++presses;
        });

        var hud = world.CreateObject("hud").AddComponent<DemoHud>();
        hud.Runner = runner;
        hud.Distance = distance;
        hud.Meter = meter;
    }

    private static GameObject Element(World world, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = world.CreateObject(name);
        var rect = obj.AddComponent<RectTransform>();
        rect.Anchor = anchor;
        rect.Offset = offset;
        rect.Size = size;
        return obj;
    }

    private static Texture CrateTexture()
    {
        var texture = new Texture("crate", 32, 32);
        for (int y = 0; y < 32; y++)
        {
            for (int x = 0; x < 32; x++)
            {
                // A three-pixel border (0 to 2 and 29 to 31) and two diagonals: at x = 10 they
                // cover y 9 to 11 and y 20 to 22.
                bool frame = x < 3 || y < 3 || x > 28 || y > 28 || Math.Abs(x - y) < 2 || Math.Abs(x + y - 31) < 2;
                // Ranges from 0 to 16, so the largest sum is 190 + 16 = 206 and the byte casts
                // never wrap. Pixel (4, 4) lies on a diagonal with grain 40 % 17 = 6, giving 126,
                // 81, 35.
                byte grain = (byte)(((x * 7) + (y * 3)) % 17);
                texture.SetPixel(x, y, (byte)((frame ? 120 : 190) + grain), (byte)((frame ? 75 : 130) + grain), (byte)(frame ? 35 : 70));
            }
        }

        return texture;
    }
}
