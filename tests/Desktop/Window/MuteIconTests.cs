/*
 * Loads a scene, lets it run three frames and compares its active buttons with the area of the
 * speaker icon, both in canvas units. The names of those underneath are collected, so a failure
 * tells which buttons to move.
 */
using System.Numerics;
using Runner.Desktop.Window;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Scenes;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop.Window;

public class MuteIconTests
{
    [Theory]
    [InlineData(SceneNames.MenuAll)]
    [InlineData(SceneNames.NivelUno)]
    [InlineData(SceneNames.SwipeEsceneDebuger)]
    [InlineData(SceneNames.PruebaAdvertisement)]
    [InlineData(SceneNames.NewScene)]
    [InlineData(SceneNames.Pruebas)]
    [InlineData(SceneNames.PruebasGuardado)]
    public void No_button_on_show_lies_under_the_speaker_at_the_bottom_middle(string scene)
    {
        using var t = new TestWorld();
        GameScenes.RegisterAll(t.World.Scenes);
        t.World.Scenes.LoadNow(scene);
        t.Frames(3);

        var (min, size) = MuteIcon.CanvasArea(t.World.Ui.CanvasSize);
        var under = t.World.Ui.Buttons
            .Where(b => b.GameObject.ActiveInHierarchy && b.GameObject.GetComponent<RectTransform>() is { } r && Overlaps(r.CanvasRect, (min, size)))
            .Select(b => b.GameObject.Name)
            .ToList();

        Assert.Empty(under);
    }

    /// <summary>
    /// Two boxes overlap when they cross on both axes. The comparisons are strict, so boxes that
    /// only share an edge do not count.
    /// </summary>
    private static bool Overlaps((Vector2 Min, Vector2 Size) a, (Vector2 Min, Vector2 Size) b) =>
        a.Min.X < b.Min.X + b.Size.X && b.Min.X < a.Min.X + a.Size.X && a.Min.Y < b.Min.Y + b.Size.Y && b.Min.Y < a.Min.Y + a.Size.Y;
}
