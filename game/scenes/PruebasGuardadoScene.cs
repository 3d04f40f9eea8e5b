/*
 * Builds a small world for trying out two save formats, with a lane-sliding cube beside them.
 * Build runs once from top to bottom: it sets how arrow keys are read, lays out floor, lanes and
 * cube, adds the two save components, then the help text, log column and scene buttons. Nothing
 * here reads a key or touches a save file; the components attached here carry that behaviour, and
 * the JSON one holds the two labels made for it.
 */
using System.Globalization;
using System.Numerics;
using Runner.Engine;
using Runner.Game.Devtests;
using Runner.Game.RunnerCore;
using Runner.Game.Scenes.Kit;

namespace Runner.Game.Scenes;

/// <summary>
/// Developer scene of the save experiments, the binary and the JSON test file, with the key-driven lane
/// slide beside them. Every arrow key is read as a key here.
/// </summary>
public static class PruebasGuardadoScene
{
    public const string Name = SceneNames.PruebasGuardado;

    private static readonly Vector4 FloorColour = new(0.42f, 0.45f, 0.55f, 1f);
    private static readonly Vector4 LaneColour = new(0.8f, 0.8f, 0.85f, 1f);
    private static readonly Vector4 CubeColour = new(0.9f, 0.5f, 0.2f, 1f);

    public static void Build(World world)
    {
        // The JSON experiment counts on the up and down arrows, the lane slide on left and right.
        world.Scenes.ArrowKeysAsSwipes = false;

        DevSceneKit.Camera(world, new Vector3(1.5f, 6f, -10f), 25f);
        DevSceneKit.Block(world, "floor", new Vector3(1.5f, -0.25f, 2f), new Vector3(16f, 0.5f, 16f), FloorColour).IsStatic = true;
        // Floor and stripes meet at height 0: the floor's centre at -0.25 plus half of 0.5, the
        // stripe's at 0.01 minus half of 0.02. The invariant culture keeps names such as "carril
        // -3" the same on every machine.
        foreach (var x in (ReadOnlySpan<float>)[-3f, 0f, 3f, 6f])
        {
            DevSceneKit.Block(world, "carril " + x.ToString(CultureInfo.InvariantCulture), new Vector3(x, 0.01f, 2f), new Vector3(0.1f, 0.02f, 8f), LaneColour, collider: false).IsStatic = true;
        }

        var cube = DevSceneKit.Block(world, "moveToWardsScript", new Vector3(0f, 0.5f, 0f), Vector3.One, CubeColour, collider: false);
        cube.AddComponent<moveToWardsScript>();

        var binario = world.CreateObject("BinarioGuardado").AddComponent<BinarioGuardado>();
        // The "help save" line below quotes these two numbers as (100, 3), so change them
        // together.
        binario.healt = 100f;
        binario.vida = 3f;

        var json = world.CreateObject("newJsonData").AddComponent<newJsonData>();
        // Row 6 is the first below the help lines, at -64 - 6 x 30 = -244. Caption and value pairs
        // run left to right without overlapping: 10 to 190, 194 to 274, 280 to 440, 444 to 524.
        DevSceneKit.Text(world, "score caption", new Vector2(0f, 1f), new Vector2(10f, DevSceneKit.RowY(6)), new Vector2(180f, 40f), "score");
        json.texto = DevSceneKit.Text(world, "score", new Vector2(0f, 1f), new Vector2(194f, DevSceneKit.RowY(6)), new Vector2(80f, 40f), "0", 30f);
        DevSceneKit.Text(world, "vida caption", new Vector2(0f, 1f), new Vector2(280f, DevSceneKit.RowY(6)), new Vector2(160f, 40f), "vida");
        json.vtexto = DevSceneKit.Text(world, "vida", new Vector2(0f, 1f), new Vector2(444f, DevSceneKit.RowY(6)), new Vector2(80f, 40f), "0", 30f);

        DevSceneKit.Line(world, "title", 0, "Pruebas de guardado", 28f);
        DevSceneKit.Line(world, "help keys", 1, "Aquí las flechas son teclas, no deslizamientos");
        DevSceneKit.Line(world, "help save", 2, "G: escribe binario.dat (100, 3) y newDatos.json");
        DevSceneKit.Line(world, "help load", 3, "L: lee binario.dat    N: lee newDatos.json");
        DevSceneKit.Line(world, "help count", 4, "Arriba: score + 1    Abajo: vida + 1");
        DevSceneKit.Line(world, "help lanes", 5, "Izq./Der.: carril    H: centro    J: destino x 6");

        DevSceneKit.LogColumn(world, 6, DevSceneKit.AboveRow);
        DevSceneKit.Links(world);
        DevSceneKit.BackToMenu(world);
    }
}
