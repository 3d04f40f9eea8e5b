using System.Numerics;
using Runner.Engine;
using Runner.Game.Devtests;
using Runner.Game.Scenes.Kit;
using Runner.Game.Swipebench;

namespace Runner.Game.Scenes.Kit;

/// <summary>What the developer scenes are built from: a camera, plain blocks, help lines, buttons, the log column and the way back to the menu.</summary>
internal static class DevSceneKit
{
    public static readonly Vector4 ButtonColour = UiStyle.Neutral;
    public static readonly Vector4 BackColour = UiStyle.Danger;
    public static readonly Vector4 LinkColour = UiStyle.Quiet;
    public static readonly Vector4 HelpColour = new(1f, 1f, 0.85f, 1f);

    // The banner advert stays on from the menu and covers the top strip, so text starts below it.
    private const float TopMargin = 64f;

    // Behind every line of text, so it reads over sky and floor alike.
    private static readonly Vector4 Backing = new(0f, 0f, 0f, 0.55f);

    public static GameObject Camera(World world, Vector3 position, float pitch)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = position;
        camera.Transform.SetLocalEuler(pitch, 0f, 0f);
        camera.AddComponent<Camera>();
        return camera;
    }

    /// <summary>A coloured block; solid unless it is a trigger, static unless something moves it.</summary>
    public static GameObject Block(World world, string name, Vector3 position, Vector3 scale, Vector4 colour, Primitive shape = Primitive.Cube, bool collider = true)
    {
        var block = world.CreateObject(name);
        block.Transform.Position = position;
        block.Transform.LocalScale = scale;
        block.AddComponent<MeshRenderer>().Primitive = shape;
        block.Color = colour;
        if (collider)
        {
            block.AddComponent<BoxCollider>();
        }

        return block;
    }

    /// <summary>A piece of text on a dark backing, placed anywhere.</summary>
    public static Label Text(World world, string name, Vector2 anchor, Vector2 offset, Vector2 size, string text, float fontSize = 22f)
    {
        var element = UiElement.Create(world, name, null, anchor, offset, size);
        element.AddComponent<Image>().Color = Backing;
        var label = element.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = HelpColour;
        return label;
    }

    /// <summary>The offset from the top of the screen of help line <paramref name="row"/>.</summary>
    public static float RowY(int row) => -TopMargin - (row * 30f);

    /// <summary>A line of text pinned to the top of the screen, <paramref name="row"/> lines down.</summary>
    public static Label Line(World world, string name, int row, string text, float fontSize = 22f)
    {
        return Text(world, name, new Vector2(0.5f, 1f), new Vector2(0f, RowY(row)), new Vector2(520f, 28f), text, fontSize);
    }

    /// <summary>A button whose object is named after the operation it calls, with its caption on a child.</summary>
    public static (GameObject Button, Image Face, Label Caption) Button(World world, string operation, Vector2 anchor, Vector2 offset, Vector2 size, string caption, Action onClick, Vector4? colour = null)
    {
        var button = UiStyle.Button(world, operation, null, anchor, offset, size, colour ?? ButtonColour, caption, 22f, onClick);
        return (button, button.GetComponent<Image>()!, UiStyle.CaptionOf(button)!);
    }

    /// <summary>
    /// The bottom row's height above the bottom edge: clear of the window's speaker, which sits at the middle
    /// of that edge from 8 to 46 up.
    /// </summary>
    public const float RowBottom = 54f;

    /// <summary>Where a column of log lines may start, above the bottom row.</summary>
    public const float AboveRow = RowBottom + 56f + 16f;

    /// <summary>The button back to the menu, at the bottom right, on a switcher that carries only the scene links.</summary>
    public static ButonSwitch BackToMenu(World world)
    {
        var links = world.CreateObject("ButonSwitch").AddComponent<ButonSwitch>();
        Button(world, nameof(ButonSwitch.LoadBackMenu), new Vector2(1f, 0f), new Vector2(-12f, RowBottom), new Vector2(130f, 56f), "Menú", links.LoadBackMenu, BackColour);
        return links;
    }

    /// <summary>The row of developer-scene links along the bottom: start again, and the other developer scenes.</summary>
    public static void Links(World world)
    {
        var links = world.CreateObject("DevSceneLinks").AddComponent<DevSceneLinks>();
        (string Operation, string Caption, Action Call)[] row =
        [
            (nameof(DevSceneLinks.Reload), "Otra vez", links.Reload),
            (nameof(DevSceneLinks.LoadNewScene), "NewScene", links.LoadNewScene),
            (nameof(DevSceneLinks.LoadPruebas), "Pruebas", links.LoadPruebas),
            (nameof(DevSceneLinks.LoadPruebasGuardado), "Guardado", links.LoadPruebasGuardado),
        ];
        for (var i = 0; i < row.Length; i++)
        {
            Button(world, row[i].Operation, Vector2.Zero, new Vector2(12f + (i * 96f), RowBottom), new Vector2(90f, 56f), row[i].Caption, row[i].Call, LinkColour);
        }
    }

    /// <summary>The newest log lines at the bottom left, above the buttons.</summary>
    public static void LogColumn(World world, int count, float bottom)
    {
        var tail = world.CreateObject("LogTail").AddComponent<LogTail>();
        var lines = new Label[count];
        for (var i = 0; i < count; i++)
        {
            var line = UiElement.Create(world, "log " + i, null, new Vector2(0f, 0f), new Vector2(12f, bottom + ((count - 1 - i) * 24f)), new Vector2(516f, 22f));
            line.AddComponent<Image>().Color = Backing;
            lines[i] = line.AddComponent<Label>();
            lines[i].FontSize = 18f;
            lines[i].Align = TextAlign.Left;
            lines[i].Color = new Vector4(0.85f, 1f, 0.85f, 1f);
        }

        tail.lines = lines;
    }
}
