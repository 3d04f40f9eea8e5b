using System.Numerics;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Ui;

public sealed class ButtonRoutingTests
{
    // A 100 x 40 button in the middle of the 540 x 960 canvas; a doubled screen shows the canvas twice as large.
    [Theory]
    [InlineData("a tap on the button", 1, 270f, 480f, 270f, 480f, "down up click", 0)]
    [InlineData("a tap on the button's corner", 1, 221f, 461f, 221f, 461f, "down up click", 0)]
    [InlineData("a tap beside the button", 1, 100f, 100f, 100f, 100f, "", 2)]
    [InlineData("a press on the button dragged off it", 1, 270f, 480f, 270f, 800f, "down up", 0)]
    [InlineData("a press beside the button dragged onto it", 1, 100f, 100f, 270f, 480f, "", 3)]
    [InlineData("a tap on the button on a doubled screen", 2, 540f, 960f, 540f, 960f, "down up click", 0)]
    [InlineData("a tap where the button would be unscaled", 2, 270f, 480f, 270f, 480f, "", 2)]
    public void A_press_that_starts_on_a_button_is_the_buttons_and_any_other_reaches_the_game(
        string what, int screenScale, float fromX, float fromY, float toX, float toY, string expectedEvents, int expectedGameTouches)
    {
        using var t = new TestWorld();
        t.World.Ui.ScreenSize = t.World.Ui.ReferenceSize * screenScale;
        var events = new List<string>();
        var button = t.World.CreateObject("button");
        button.AddComponent<RectTransform>().Size = new Vector2(100, 40);
        var b = button.AddComponent<Button>();
        b.OnPointerDown.AddListener(() => events.Add("down"));
        b.OnPointerUp.AddListener(() => events.Add("up"));
        b.OnClick.AddListener(() => events.Add("click"));
        var gameTouches = 0;
        t.World.CreateObject("game").AddComponent(new Recorder { OnFrame = r => gameTouches += r.World.Input.TouchCount });
        var from = new Vector2(fromX, fromY);
        var to = new Vector2(toX, toY);
        if (from == to)
        {
            t.Input.Tap(from, atFrame: 2);
        }
        else
        {
            t.Input.Swipe(from, to, frames: 2, atFrame: 2);
        }

        t.Frames(6);

        Assert.True(expectedEvents == string.Join(" ", events), $"{what}: got \"{string.Join(" ", events)}\"");
        Assert.Equal(expectedGameTouches, gameTouches);
        Assert.False(b.IsPressed);
    }

    [Fact]
    public void A_button_that_cannot_be_pressed_lets_the_touch_through()
    {
        using var t = new TestWorld();
        var button = t.World.CreateObject("button");
        button.AddComponent<RectTransform>();
        var b = button.AddComponent<Button>();
        b.Interactable = false;
        var clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        var gameTouches = 0;
        t.World.CreateObject("game").AddComponent(new Recorder { OnFrame = r => gameTouches += r.World.Input.TouchCount });
        t.Input.Tap(new Vector2(270, 480), atFrame: 2);

        t.Frames(4);

        Assert.Equal(0, clicks);
        Assert.Equal(2, gameTouches);
    }
}
