/*
 * Lays out several independent prototypes on one floor, each a coloured block carrying the
 * component under test. Build places them apart, then adds help lines, a log column and scene
 * buttons. Pieces that need physics go through Body, which adds a rigidbody to a block; the others
 * are plain blocks, most without a collider. The only link made between two props is the yellow
 * plate's reference to the crate it pulls.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game.Devtests;
using Runner.Game.RunnerCore;
using Runner.Game.Scenes.Kit;

namespace Runner.Game.Scenes;

/// <summary>
/// Developer scene of the early prototypes: the first touch runner, a walker driven by W, a ball the
/// down arrow pushes down, a ground-ray marker, and the box that pulls a crate. The arrows are keys here.
/// </summary>
public static class PruebasScene
{
    public const string Name = SceneNames.Pruebas;

    private static readonly Vector4 FloorColour = new(0.5f, 0.5f, 0.42f, 1f);
    private static readonly Vector4 RunnerColour = new(0.85f, 0.35f, 0.3f, 1f);
    private static readonly Vector4 WalkerColour = new(0.3f, 0.6f, 0.9f, 1f);
    private static readonly Vector4 PropColour = new(0.9f, 0.8f, 0.55f, 1f);
    private static readonly Vector4 ZoneColour = new(0.95f, 0.85f, 0.3f, 1f);

    public static void Build(World world)
    {
        // The down arrow is the ball's key; played as a swipe it would also reach the touch runner.
        world.Scenes.ArrowKeysAsSwipes = false;

        DevSceneKit.Camera(world, new Vector3(0f, 8f, -12f), 30f);
        DevSceneKit.Block(world, "floor", new Vector3(0f, -0.25f, 4f), new Vector3(16f, 0.5f, 26f), FloorColour).IsStatic = true;

        var runner = Body(world, "swipe", new Vector3(0f, 0.6f, 8f), new Vector3(0.8f, 1.2f, 0.8f), RunnerColour, Primitive.Capsule);
        runner.AddComponent<Animator>();
        // It stands still here, so its lanes, jumps and crouches stay in view.
        runner.AddComponent<swipe>().speedF = 0f;

        var walker = Body(world, "simplePlayerContorl", new Vector3(-2f, 0.5f, -4f), Vector3.One, WalkerColour, Primitive.Cube);
        walker.Tag = Tags.Player;
        walker.AddComponent<simplePlayerContorl>();
        // Closes the walker's path at x = -2. The walker starts at z = -4, crosses the plate
        // between z = 0 and 2, and meets this block's near face at 5.5 - 0.25 = 5.25.
        DevSceneKit.Block(world, "tope", new Vector3(-2f, 1f, 5.5f), new Vector3(2f, 2f, 0.5f), PropColour).IsStatic = true;

        var crate = DevSceneKit.Block(world, "caja", new Vector3(2f, 0.4f, 5f), new Vector3(0.8f, 0.8f, 0.8f), PropColour, collider: false);
        // Built without the block's own collider, so the trigger added next is the plate's only
        // one and the walker can enter it instead of hitting it.
        var pull = DevSceneKit.Block(world, "box", new Vector3(-2f, 0.03f, 1f), new Vector3(2f, 0.05f, 2f), ZoneColour, collider: false);
        var zone = pull.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        // Size and centre are scaled by the plate, which is only 0.05 high: 60 x 0.05 gives a zone
        // 3 units tall, and 30 x 0.05 lifts its middle by 1.5, so it rises from the plate instead
        // of reaching below the floor. Changing the plate's height changes the zone too.
        zone.Size = new Vector3(1f, 60f, 1f);
        zone.Center = new Vector3(0f, 30f, 0f);
        pull.AddComponent<box>().obj = crate.Transform;

        var ball = Body(world, "agacharse", new Vector3(2.5f, 4f, -1f), new Vector3(0.8f, 0.8f, 0.8f), WalkerColour, Primitive.Sphere);
        ball.AddComponent<agacharse>();

        // With its centre at 0.5, the floor's top at 0 is within the 1 unit the help line gives
        // for the look downwards. It has no collider of its own to get in the way.
        var marker = DevSceneKit.Block(world, "rayCAstt", new Vector3(0.5f, 0.5f, 2f), new Vector3(0.4f, 0.4f, 0.4f), RunnerColour, Primitive.Sphere, collider: false);
        marker.AddComponent<rayCAstt>();

        DevSceneKit.Line(world, "title", 0, "Pruebas: primeros prototipos", 28f);
        DevSceneKit.Line(world, "help keys", 1, "Aquí las flechas son teclas, no deslizamientos");
        DevSceneKit.Line(world, "help swipe", 2, "Arrastra: corredor rojo (90 px en un eje)");
        DevSceneKit.Line(world, "help walker", 3, "W: el bloque azul camina hasta la placa amarilla");
        DevSceneKit.Line(world, "help box", 4, "H pulsada, o la placa: la caja se acerca");
        DevSceneKit.Line(world, "help ball", 5, "Abajo: la bola baja empujada a 8");
        DevSceneKit.Line(world, "help ray", 6, "Espacio: el marcador rojo mira 1 unidad hacia abajo");

        DevSceneKit.LogColumn(world, 3, DevSceneKit.AboveRow);
        DevSceneKit.Links(world);
        DevSceneKit.BackToMenu(world);
    }

    /// <summary>
    /// Block gives a box collider whatever the shape, so the capsule and the sphere also collide as
    /// boxes.
    /// </summary>
    private static GameObject Body(World world, string name, Vector3 position, Vector3 scale, Vector4 colour, Primitive shape)
    {
        var body = DevSceneKit.Block(world, name, position, scale, colour, shape);
        body.AddComponent<Rigidbody>();
        return body;
    }
}
