/*
 * Builds a test scene in which most pieces are wired by reference: the runner and the shared
 * spinners come first, then the zones, buttons and timers that point at them. During play the
 * runner changes lane into a zone, and that zone's component acts on the spinners it was handed.
 * The remaining props carry their own components and need nothing from the runner, apart from one
 * that takes its transform. Labels are made before the components that hold them, and the shared
 * log, links and menu button close the build.
 */
using System.Globalization;
using System.Numerics;
using Runner.Engine;
using Runner.Game.Devtests;
using Runner.Game.Scenes.Kit;

namespace Runner.Game.Scenes;

/// <summary>
/// Developer scene of props and timers: the touch runner standing still between two trigger zones that
/// drive the spinners, spinning coins and a turntable, the lane-speed buttons, the countdown and the
/// timed-routine test.
/// </summary>
public static class NewSceneScene
{
    public const string Name = SceneNames.NewScene;

    private static readonly Vector4 FloorColour = new(0.4f, 0.55f, 0.4f, 1f);
    private static readonly Vector4 ZoneColour = new(0.95f, 0.85f, 0.3f, 1f);
    private static readonly Vector4 SpinnerColour = new(0.6f, 0.3f, 0.8f, 1f);
    private static readonly Vector4 CoinColour = new(0.95f, 0.75f, 0.15f, 1f);

    public static void Build(World world)
    {
        DevSceneKit.Camera(world, new Vector3(0f, 6f, -11f), 22f);
        DevSceneKit.Block(world, "floor", new Vector3(0f, -0.25f, 4f), new Vector3(14f, 0.5f, 24f), FloorColour).IsStatic = true;

        var (runner, _) = LevelPlayer.Build(world, keyboardRunner: false);
        // It stands still here: only its lane changes matter, to walk it into the zones.
        runner.speedF = 0f;

        // Both zones hold the first spinner and only the left one holds the second, so these must
        // exist before the zones are wired.
        var first = Spinner(world, "vortice", new Vector3(-2f, 2.5f, 6f));
        var second = Spinner(world, "v", new Vector3(2f, 2.5f, 6f));
        // The zones sit at x 3 and -3 because one lane change moves the runner's target by 3.
        Zone(world, "zona derecha", 3f).AddComponent<activRotate>().vortice = first;
        var both = Zone(world, "zona izquierda", -3f).AddComponent<activRotarDos>();
        both.vortice = first;
        both.v = second;

        for (var i = 0; i < 3; i++)
        {
            var coin = world.CreateObject("moneda " + i);
            coin.Transform.Position = new Vector3(-3f + (i * 3f), 1f, 10f);
            coin.AddComponent<monedaRotate>();
            var disc = DevSceneKit.Block(world, "disco", Vector3.Zero, new Vector3(0.8f, 0.12f, 0.8f), CoinColour, Primitive.Cylinder, collider: false);
            // The parent is set before the local values, which are measured from it: zero puts the
            // disc on the coin's centre, and 90 degrees about x stands the flat cylinder on its
            // edge. The tilt stays on the disc, apart from any turning of its holder.
            disc.Transform.SetParent(coin.Transform);
            disc.Transform.LocalPosition = Vector3.Zero;
            disc.Transform.SetLocalEuler(90f, 0f, 0f);
        }

        var turntable = DevSceneKit.Block(world, "estatua", new Vector3(4.5f, 1f, 8f), new Vector3(0.6f, 2f, 1.4f), SpinnerColour, collider: false);
        turntable.AddComponent<rotatePlayer>();

        var timers = world.CreateObject("Corrutinas");
        var sound = timers.AddComponent<AudioSource>();
        sound.Clip = new AudioClip("click");
        timers.AddComponent<_Corrutinas>().sonido = sound;

        var idle = world.CreateObject("sin efecto");
        idle.AddComponent<AudioSource>();
        idle.AddComponent<DoubleTat>().player = runner.Transform;
        idle.AddComponent<agregarGemas>();
        idle.AddComponent<tapTplay>();

        DevSceneKit.Line(world, "title", 0, "NewScene: decorados y temporizadores", 28f);
        DevSceneKit.Line(world, "help lanes", 1, "Desliza o usa las flechas: el corredor cambia de carril");
        DevSceneKit.Line(world, "help zones", 2, "Carril derecho: gira un molinete; izquierdo: los dos");
        DevSceneKit.Line(world, "help timers", 3, "H: temporizador de 3 s    S: los detiene todos");
        DevSceneKit.Line(world, "help scenes", 4, "L: esta escena otra vez    G: Pruebas");
        // Caption and value share row 5, one anchored to the left edge of the screen and the other
        // to the right.
        DevSceneKit.Text(world, "temporizador caption", new Vector2(0f, 1f), new Vector2(10f, DevSceneKit.RowY(5)), new Vector2(400f, 28f), "Cuenta atrás, en tiempo real:");
        var countdown = DevSceneKit.Text(world, "temporizador value", new Vector2(1f, 1f), new Vector2(-10f, DevSceneKit.RowY(5)), new Vector2(116f, 28f), string.Empty, 26f);
        world.CreateObject("temporizador").AddComponent<temporizador>().text = countdown;

        // The speed row stands on the log column's three lines.
        const float speedRow = DevSceneKit.AboveRow + (3 * 24f);
        var speeds = world.CreateObject("laneSpeed").AddComponent<laneSpeed>();
        speeds.playerLaneSpeed = runner;
        // The component's number and the label below both start from the runner's own laneSpeed,
        // so all three agree before the first press.
        speeds.variable = runner.laneSpeed;
        DevSceneKit.Text(world, "laneSpeed caption", Vector2.Zero, new Vector2(12f, speedRow), new Vector2(150f, 56f), "Velocidad");
        // Invariant formatting keeps a fractional speed such as 11.5 written with a point in any
        // locale. Across the row, each offset plus width ends just short of the next offset: 12 +
        // 150 = 162, before 166.
        speeds.texto = DevSceneKit.Text(world, "laneSpeed value", Vector2.Zero, new Vector2(166f, speedRow), new Vector2(70f, 56f), runner.laneSpeed.ToString(CultureInfo.InvariantCulture), 28f);
        DevSceneKit.Button(world, nameof(laneSpeed.Mas), Vector2.Zero, new Vector2(240f, speedRow), new Vector2(90f, 56f), "+1", speeds.Mas);
        DevSceneKit.Button(world, nameof(laneSpeed.Menos), Vector2.Zero, new Vector2(336f, speedRow), new Vector2(90f, 56f), "-1", speeds.Menos);

        // The line count here and the 3 in speedRow belong together; a longer log would run into
        // the speed buttons.
        DevSceneKit.LogColumn(world, 3, DevSceneKit.AboveRow);
        DevSceneKit.Links(world);
        DevSceneKit.BackToMenu(world);
    }

    private static rotate Spinner(World world, string name, Vector3 position)
    {
        var bar = DevSceneKit.Block(world, name, position, new Vector3(3f, 0.3f, 0.3f), SpinnerColour, collider: false);
        return bar.AddComponent<rotate>();
    }

    /// <summary>A pad on the floor at a lane, with a trigger tall enough to take the runner in.</summary>
    private static GameObject Zone(World world, string name, float x)
    {
        // The pad's underside is at y 0.005, just clear of the floor's top at 0, so the two
        // surfaces do not flicker. It is made without a collider because the one added next must
        // be a trigger.
        var pad = DevSceneKit.Block(world, name, new Vector3(x, 0.03f, 0f), new Vector3(2f, 0.05f, 2f), ZoneColour, collider: false);
        var trigger = pad.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Size and centre are scaled by the pad, whose height is 0.05: 60 becomes 3 units and 30
        // becomes 1.5, so the trigger reaches from y 0.03 to 3.03. Making the pad thinner would
        // shrink the trigger with it.
        trigger.Size = new Vector3(1f, 60f, 1f);
        trigger.Center = new Vector3(0f, 30f, 0f);
        return pad;
    }
}
