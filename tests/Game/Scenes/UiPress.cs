using System.Numerics;
using Runner.Engine;

namespace Runner.Tests.Game.Scenes;

/// <summary>Finds the level's buttons by the name of the operation they call, as a headless script does.</summary>
internal static class UiPress
{
    /// <summary>Presses the button on the object with this name; fails the test if there is none that can be pressed.</summary>
    public static void Press(World world, string name)
    {
        var button = Find(world, name);
        Assert.True(button.CanBePressed, $"the button {name} cannot be pressed now");
        button.Click();
    }

    /// <summary>The middle of the button, in screen pixels, for a touch that lands on it.</summary>
    public static Vector2 Centre(World world, string name)
    {
        var (min, size) = Find(world, name).GetComponent<RectTransform>()!.CanvasRect;
        return world.Ui.CanvasToScreen(min + (size / 2f));
    }

    private static Button Find(World world, string name)
    {
        foreach (var b in world.Ui.Buttons)
        {
            if (b.GameObject.Name == name && !b.IsDestroyed)
            {
                return b;
            }
        }

        Assert.Fail($"no button named {name}");
        return null!;
    }
}
