using System.Numerics;
using Runner.Engine;
using Runner.Game.Progress;
using Runner.Game.RunnerCore;
using Runner.Game.Scenes.Kit;

namespace Runner.Game.Scenes;

/// <summary>
/// The level: the player on its lanes, the camera above and behind, the distance label, the run's
/// screens, a plain opening stretch with room for the tutorial, and the generator that carries the road on.
/// </summary>
public static class NivelUno
{
    public const string Name = SceneNames.NivelUno;

    /// <summary>Plain road before the first generated module while the tutorial is on; its lessons stand on it.</summary>
    public const int StartSegments = 5;

    // The clean-up collider trails a whole module behind the runner, so the road just left, and a checkpoint
    // on it, is still there for a revive.
    private const float CleanUpDistance = 70f;

    // From the clean-up behind the camera to the next module ahead, at most three copies of one module stand on
    // the road at once (measured over hours of the bot's road); a fourth, if ever, is built as before.
    private const int CopiesOnRoad = 3;

    /// <summary>
    /// Coins in each row of the opening, and the lanes of the rows in the second to fourth stretch: off the
    /// right lane, which the tutorial's blocks send a new player into, so no coin rings over a lesson's sound.
    /// </summary>
    public const int OpeningRowCoins = 10;
    public static readonly IReadOnlyList<int> OpeningRowLanes = [-1, 0, -1];

    public static readonly Vector3 CameraOffset = new(0f, 4.2f, -7f);

    /// <summary>The long opening a first run gets, with room for every lesson.</summary>
    public static readonly OpeningStretch TutorialOpening = OpeningStretch.Long(StartSegments);

    public static void Build(World world) => Build(world, keyboardRunner: false);

    /// <summary>
    /// Builds the level; with <paramref name="keyboardRunner"/> the keyboard twin is the enabled controller.
    /// The plain opening is the tutorial's or the short one, as the progress store says, unless
    /// <paramref name="opening"/> fixes it.
    /// </summary>
    public static void Build(World world, bool keyboardRunner, OpeningStretch? opening = null)
    {
        var palette = new RoadPalette();
        var (swipe, keys) = LevelPlayer.Build(world, keyboardRunner);

        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = CameraOffset;
        camera.Transform.SetLocalEuler(17f, 0f, 0f);
        LevelSky.Apply(camera.AddComponent<Camera>());
        camera.AddComponent<CamaraFollow>();
        LevelView.Build(world, swipe.Transform, camera);
        BuildCleanUp(world, camera);

        var spawn = world.CreateObject("primerSpawn");
        spawn.Tag = Tags.PrimerSpawn;
        spawn.AddComponent<regenerarSpawn>();

        var meter = BuildDistanceLabel(world, swipe, keys);
        var screens = RunFlowKit.Build(world, swipe, meter);
        NivelUnoAds.Build(world);
        RunFlowKit.Panels(world, screens);

        var kit = new RoadModuleKit(world, palette);
        var stretch = opening ?? OpeningStretch.For(world, world.Registry.Get<mDatos>(), StartSegments);
        for (var i = 0; i < stretch.Segments; i++)
        {
            var segment = kit.Module("inicio " + i, palette.StartRoad);
            kit.Checkpoint(segment, 2f, marked: false);
            OpeningCoins(kit, segment.Transform, i);
            segment.Transform.Position = new Vector3(0f, 0f, stretch.FirstZ + (i * RoadModuleKit.Length));
        }

        TutorialStretch.Build(world, swipe, kit, screens);

        var generator = world.CreateObject("Generador");
        var road = generator.AddComponent<randomPrefab>();
        road.spawnz = stretch.End;
        road.RoadLength = RoadModuleKit.Length;
        road.modulos = RoadTemplates.For(world);
        road._kilometraje = meter;
        var gentle = generator.AddComponent<GentleStart>();
        gentle.road = road;
        gentle.normal = road.modulos;
        gentle.gentle = RoadModules.CreateGentle(palette);
        FillRoadPools(world, gentle.normal, gentle.gentle);
        DailyLevelHud.Add(world, road, meter);
    }

    /// <summary>
    /// Every module's pool filled while the level is built: as many copies of one module as can stand on the road at
    /// once, so no frame of play builds one.
    /// </summary>
    private static void FillRoadPools(World world, Template[] normal, Template[] gentle)
    {
        foreach (var template in normal)
        {
            world.Prefill(template, CopiesOnRoad);
        }

        foreach (var template in gentle)
        {
            world.Prefill(template, CopiesOnRoad);
        }
    }

    /// <summary>Coins on the plain opening: the first stretch stays clear for the first lessons, then a row in each lane.</summary>
    private static void OpeningCoins(RoadModuleKit kit, Transform segment, int index)
    {
        if (index is >= 1 and <= 3)
        {
            kit.CoinRow(segment, OpeningRowLanes[index - 1], 10f, OpeningRowCoins);
        }
    }

    /// <summary>A trigger on its own kinematic body, riding with the camera: not part of the player, so the player's contacts stay its own.</summary>
    private static void BuildCleanUp(World world, GameObject camera)
    {
        var cleanUp = world.CreateObject("destructor", camera.Transform);
        cleanUp.Tag = Tags.Destructor;
        cleanUp.Transform.Position = new Vector3(0f, 1f, -CleanUpDistance);
        cleanUp.AddComponent<Rigidbody>().IsKinematic = true;
        var trigger = cleanUp.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(60f, 40f, 2f);
    }

    private static kilometraje BuildDistanceLabel(World world, swipe_Dos swipe, playerCJun keys)
    {
        var display = UiElement.Create(world, "kilometraje", null, new Vector2(0.5f, 1f), new Vector2(0f, -RunHud.BelowBanner), new Vector2(400f, 80f));
        var label = display.AddComponent<Label>();
        label.FontSize = 56f;
        label.RichText = true;
        label.Text = "0";
        UiStyle.OverView(label);
        var meter = display.AddComponent<kilometraje>();
        meter.metrosText = label;
        meter.swipeDos = swipe;
        meter.pc = keys;
        return meter;
    }
}
