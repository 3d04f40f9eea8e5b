/*
 * Builds a bench for comparing swipe detectors that all sit on the same object. Build creates the
 * stage and the object, gives the switcher a reference to each detector, selects the first scheme,
 * and then makes the buttons that call the switcher. A SchemeIndicator receives the detectors,
 * button faces and descriptions as parallel arrays. Position in these arrays is the link between
 * them, so the order A to F has to be the same throughout.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game.Scenes.Kit;
using Runner.Game.Swipebench;

namespace Runner.Game.Scenes;

/// <summary>
/// The swipe test bench: one test object between two walls on a floor, carrying the six detectors,
/// and the switcher's six scheme buttons. It opens on scheme A.
/// </summary>
public static class SwipeEsceneDebugerScene
{
    public const string Name = SceneNames.SwipeEsceneDebuger;

    /// <summary>The inner faces of the walls; the object's sideways run always ends against one.</summary>
    public const float WallX = 4f;

    private static readonly Vector4 FloorColour = new(0.45f, 0.5f, 0.55f, 1f);
    private static readonly Vector4 WallColour = new(0.7f, 0.65f, 0.6f, 1f);

    /// <summary>
    /// Entry i belongs to detector i and operation i in Build. The caption goes on the button, and
    /// the description goes to the indicator. Adding or moving a scheme means changing all three
    /// lists alike.
    /// </summary>
    private static readonly (string Caption, string Description)[] Schemes =
    [
        ("A conos", "A (negro): conos, cualquier largo, registra cada gesto; S = verde"),
        ("B eje", "B (azul): gana el eje mayor, lados invertidos; S = verde"),
        ("C ángulo", "C (cian): sectores de ángulo, más de 40 px de recorrido"),
        ("D ángulo+S", "D (gris): como C, abajo antes que arriba; S = verde"),
        ("E conos 200", "E (verde): conos en gestos de 200 px o más"),
        ("F conos 200", "F (blanco): como E, sin publicar la dirección"),
    ];

    public static void Build(World world)
    {
        DevSceneKit.Camera(world, new Vector3(0f, 3.5f, -15f), 8f);
        // The width is 2 * (4 + 1) = 10, so the floor runs from -5 to 5 and ends level with the
        // outer faces of the walls, which are 1 thick.
        DevSceneKit.Block(world, "floor", new Vector3(0f, -0.25f, 0f), new Vector3(2f * (WallX + 1f), 0.5f, 6f), FloorColour).IsStatic = true;
        // Each wall's centre lies half its thickness beyond WallX: at -4.5 the left wall spans -5
        // to -4, which puts its inner face exactly on the constant.
        DevSceneKit.Block(world, "wall left", new Vector3(-WallX - 0.5f, 2.5f, 0f), new Vector3(1f, 5f, 6f), WallColour).IsStatic = true;
        DevSceneKit.Block(world, "wall right", new Vector3(WallX + 0.5f, 2.5f, 0f), new Vector3(1f, 5f, 6f), WallColour).IsStatic = true;

        var cube = world.CreateObject("swipe object");
        cube.Transform.Position = new Vector3(0f, 0.5f, 0f);
        cube.AddComponent<AudioSource>().Clip = new AudioClip("crouch");
        cube.AddComponent<Rigidbody>();
        cube.AddComponent<BoxCollider>();
        var look = cube.AddComponent<MeshRenderer>();
        // The array keeps A to F order, and the casts below depend on it: swapping two elements
        // compiles but throws an InvalidCastException while the scene is being built.
        Behaviour[] detectors =
        [
            cube.AddComponent<SwipeA>(), cube.AddComponent<SwipeB>(), cube.AddComponent<SwipeC>(),
            cube.AddComponent<SwipeD>(), cube.AddComponent<SwipeE>(), cube.AddComponent<SwipeF>(),
        ];

        var panel = world.CreateObject("ButonSwitch");
        var switcher = panel.AddComponent<ButonSwitch>();
        // The switcher gets the object's renderer, not the object, as its player.
        switcher.player = look;
        switcher.Aswipe = (SwipeA)detectors[0];
        switcher.Bswipe = (SwipeB)detectors[1];
        switcher.Cswipe = (SwipeC)detectors[2];
        switcher.Dswipe = (SwipeD)detectors[3];
        switcher.Eswipe = (SwipeE)detectors[4];
        switcher.Fswipe = (SwipeF)detectors[5];
        // Called after the renderer and all six detectors are assigned, so the switch to the
        // opening scheme has every reference in place.
        switcher.ChangeToSwipeA();

        DevSceneKit.Line(world, "title", 0, "Banco de pruebas de gestos", 30f);
        // Left empty here and passed to the indicator below as its activo label.
        var active = DevSceneKit.Line(world, "activo", 1, string.Empty);
        DevSceneKit.Line(world, "help input", 2, "Arrastra con el ratón; las flechas valen como gestos");
        DevSceneKit.Line(world, "help marks", 3, "Abajo: magenta y un sonido; los botones cambian de color");

        Action[] operations = [switcher.ChangeToSwipeA, switcher.ChangeToSwipeB, switcher.ChangeToSwipeC, switcher.ChangeToSwipeD, switcher.ChangeToSwipeE, switcher.ChangeToSwipeF];
        var faces = new Image[operations.Length];
        for (var i = 0; i < operations.Length; i++)
        {
            // Three buttons to a row, two rows, measured from the bottom left corner. For i = 4
            // the column is 1 and the row is 1, giving (184, 82). The steps of 172 and 68 leave
            // gaps of 8 around buttons of 164 by 60.
            var offset = new Vector2(12f + ((i % 3) * 172f), 150f - ((i / 3) * 68f));
            // The cast matters: 'A' + 2 is the integer 67, and without it the name would end in
            // digits instead of C. The result matches the name of the method the button calls.
            var name = "ChangeToSwipe" + (char)('A' + i);
            faces[i] = DevSceneKit.Button(world, name, Vector2.Zero, offset, new Vector2(164f, 60f), Schemes[i].Caption, operations[i]).Face;
        }

        // The indicator shares the switcher's object and gets the same detector instances, so it
        // can follow which scheme is active without being told by the buttons.
        var indicator = panel.AddComponent<SchemeIndicator>();
        indicator.detectors = detectors;
        indicator.faces = faces;
        // Keeps the order of Schemes, so description i still matches face i and detector i.
        indicator.descriptions = Array.ConvertAll(Schemes, s => s.Description);
        indicator.activo = active;

        // Leaves through the switcher's own method, so that operation is exercised here too, in
        // place of the shared menu button used by the other developer scenes.
        DevSceneKit.Button(world, nameof(ButonSwitch.LoadBackMenu), new Vector2(1f, 0f), new Vector2(-12f, 12f), new Vector2(130f, 56f), "Menú", switcher.LoadBackMenu, DevSceneKit.BackColour);
        DevSceneKit.LogColumn(world, 3, 230f);
    }
}
