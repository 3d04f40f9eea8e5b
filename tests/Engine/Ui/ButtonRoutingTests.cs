/*
 * Checks where a touch goes when buttons, a blocking veil and the game all want it. Each test
 * builds its objects in a fresh world, scripts touches for given frames through the test input,
 * and steps past the last of them. Listeners on the buttons record what the interface did, while a
 * Recorder reads World.Input each frame to record what the game saw. Comparing the two shows
 * whether a touch was shared, cancelled or held back.
 */
using System.Numerics;
using System.Text.Json;
using Runner.Engine;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Ui;

public sealed class ButtonRoutingTests
{
    // A 100 x 40 button in the middle of the 540 x 960 canvas; a doubled screen shows the canvas twice as large.
    // Every finger reaches the game; the release that clicks the button reaches it as a cancel, so it finishes no swipe.
    [Theory]
    [InlineData("a tap on the button", 1, 270f, 480f, 270f, 480f, "down up click", "Began Canceled")]
    [InlineData("a tap on the button's corner", 1, 221f, 461f, 221f, 461f, "down up click", "Began Canceled")]
    [InlineData("a swipe within the button", 1, 225f, 480f, 315f, 480f, "down up click", "Began Moved Canceled")]
    [InlineData("a tap beside the button", 1, 100f, 100f, 100f, 100f, "", "Began Ended")]
    [InlineData("a press on the button dragged off it", 1, 270f, 480f, 270f, 800f, "down up", "Began Moved Ended")]
    [InlineData("a press beside the button dragged onto it", 1, 100f, 100f, 270f, 480f, "", "Began Moved Ended")]
    [InlineData("a tap on the button on a doubled screen", 2, 540f, 960f, 540f, 960f, "down up click", "Began Canceled")]
    [InlineData("a tap where the button would be unscaled", 2, 270f, 480f, 270f, 480f, "", "Began Ended")]
    public void Every_press_reaches_the_game_and_a_press_on_a_button_also_works_it(
        string what, int screenScale, float fromX, float fromY, float toX, float toY, string expectedEvents, string expectedGamePhases)
    {
        using var t = new TestWorld();
        // Touches are given in screen units and the button is laid out in canvas units. At scale 2
        // a touch at (540, 960) lands on the canvas at (270, 480), the button's middle, while one
        // at (270, 480) lands at (135, 240), outside it.
        t.World.Ui.ScreenSize = t.World.Ui.ReferenceSize * screenScale;
        var events = new List<string>();
        var button = t.World.CreateObject("button");
        // With just a size set, the rectangle sits in the middle of the canvas, so it spans x 220
        // to 320 and y 460 to 500. The corner case at (221, 461) is one unit inside both edges.
        button.AddComponent<RectTransform>().Size = new Vector2(100, 40);
        var b = button.AddComponent<Button>();
        b.OnPointerDown.AddListener(() => events.Add("down"));
        b.OnPointerUp.AddListener(() => events.Add("up"));
        b.OnClick.AddListener(() => events.Add("click"));
        var phases = new List<string>();
        t.World.CreateObject("game").AddComponent(new Recorder
        {
            OnFrame = r =>
            {
                // Adds one entry per touch per frame, so the joined text is the finger's whole
                // life as the game saw it: a tap gives two phases, a two-frame swipe three.
                for (var i = 0; i < r.World.Input.TouchCount; i++)
                {
                    phases.Add(r.World.Input.GetTouch(i).Phase.ToString());
                }
            },
        });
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

        // Compared by hand rather than with Assert.Equal so that a failure names the case and
        // shows what was recorded.
        Assert.True(expectedEvents == string.Join(" ", events), $"{what}: got \"{string.Join(" ", events)}\"");
        Assert.True(expectedGamePhases == string.Join(" ", phases), $"{what}: the game saw \"{string.Join(" ", phases)}\"");
        // Holds for each row, the press dragged off the button included: a release elsewhere must
        // not leave the button stuck down.
        Assert.False(b.IsPressed);
    }

    [Fact]
    public void A_finger_held_on_a_button_stays_touch_0_and_a_second_finger_is_touch_1()
    {
        using var t = new TestWorld();
        var button = t.World.CreateObject("button");
        button.AddComponent<RectTransform>().Size = new Vector2(100, 40);
        button.AddComponent<Button>();
        var seen = new List<int>();
        t.World.CreateObject("game").AddComponent(new Recorder
        {
            OnFrame = r =>
            {
                // Frame 3 is the one with both fingers scripted. Finger 0 is found at index 0 only
                // if the button holding it has not taken it out of the game's list.
                if (r.World.Input.TouchCount == 2)
                {
                    seen.Add(r.World.Input.GetTouch(0).FingerId);
                    seen.Add(r.World.Input.GetTouch(1).FingerId);
                }
            },
        });
        t.Input.TouchAt(2, new Touch(0, TouchPhase.Began, new Vector2(270, 480), 1));
        t.Input.TouchAt(3, new Touch(0, TouchPhase.Stationary, new Vector2(270, 480), 1));
        t.Input.TouchAt(3, new Touch(1, TouchPhase.Began, new Vector2(100, 100), 1));

        t.Frames(5);

        Assert.Equal([0, 1], seen);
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
        // Sums touches over the frames: the tap counts once as it begins and once as it ends,
        // hence 2. A clicked button would give 2 as well, with a cancel for the end, so the click
        // count is needed beside it.
        t.World.CreateObject("game").AddComponent(new Recorder { OnFrame = r => gameTouches += r.World.Input.TouchCount });
        t.Input.Tap(new Vector2(270, 480), atFrame: 2);

        t.Frames(4);

        Assert.Equal(0, clicks);
        Assert.Equal(2, gameTouches);
    }

    [Theory]
    [InlineData(true, true, "panel")]
    [InlineData(true, false, "")]
    [InlineData(false, true, "shop")]
    [InlineData(false, false, "shop")]
    public void An_open_panel_veil_keeps_touches_from_the_buttons_beneath_it(bool veilOn, bool tapOnPanelButton, string expectedClicks)
    {
        using var t = new TestWorld();
        var clicks = new List<string>();
        var shop = t.World.CreateObject("shop");
        // The shop button fills the canvas, so either tap point would press it if nothing lay
        // above.
        shop.AddComponent<RectTransform>().Size = new Vector2(540, 960);
        shop.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("shop"));
        var veil = t.World.CreateObject("veil");
        veil.AddComponent<RectTransform>().Size = new Vector2(540, 960);
        veil.AddComponent<Image>().BlocksTouches = true;
        // As a child of the veil, this button lies above it and is switched off along with it.
        // That is why a tap in the middle reaches the shop when the veil is off.
        var close = t.World.CreateObject("close", veil.Transform);
        close.AddComponent<RectTransform>().Size = new Vector2(100, 40);
        close.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("panel"));
        veil.SetActive(veilOn);
        // The middle is on the panel's button; (100, 100) is on the veil but clear of that button,
        // so with the veil on nothing is clicked.
        t.Input.Tap(tapOnPanelButton ? new Vector2(270, 480) : new Vector2(100, 100), atFrame: 2);

        t.Frames(4);

        Assert.Equal(expectedClicks, string.Join(" ", clicks));

        // The report says of each button shown whether a press would reach it: the covered one cannot be.
        using var report = JsonDocument.Parse(WorldReport.ToJson(t.World));
        // ToDictionary throws on a repeated name, so the buttons of this test need different
        // names.
        var interactable = report.RootElement.GetProperty("ui").GetProperty("buttons").EnumerateArray()
            .ToDictionary(b => b.GetProperty("name").GetString()!, b => b.GetProperty("interactable").GetBoolean());
        Assert.Equal(!veilOn, interactable["shop"]);
        // A hidden panel's button may be missing from the report; the default of false then counts
        // as not pressable.
        Assert.Equal(veilOn, interactable.GetValueOrDefault("close"));
    }
}
