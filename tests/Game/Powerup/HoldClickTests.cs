/*
 * Holds a still touch on a button carrying holdClick, with a hold time of 1.5 s, and checks how
 * often the long click fires and how the fill image follows the hold.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game.Powerup;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Powerup;

public class HoldClickTests
{
    // Sixty-fourths of a second add up exactly, so 96 frames are 1.5 seconds on the dot.
    private const float Delta = 1f / 64f;

    /// <summary>
    /// At 1/64 s a frame, 90 frames are 1.406 s, just too short, while 250 are 3.9 s, long enough
    /// to show that one hold does not fire again.
    /// </summary>
    [Theory]
    [InlineData(96, 1)]
    [InlineData(90, 0)]
    [InlineData(250, 1)]
    public void A_hold_fires_once_when_it_reaches_the_hold_time_and_an_early_release_fires_nothing(int heldFrames, int fired)
    {
        using var t = new TestWorld();
        t.World.Ui.ScreenSize = UiSystem.ReferenceCanvas;
        var button = t.World.CreateObject("boton");
        var rect = button.AddComponent<RectTransform>();
        rect.Size = new Vector2(200f, 200f);
        button.AddComponent<Button>();
        var fill = button.AddComponent<Image>();
        var hold = button.AddComponent<holdClick>();
        hold.requiereHoldTime = 1.5f;
        hold.fillImage = fill;
        var calls = 0;
        hold.onLongClick.AddListener(() => calls++);
        var centre = t.World.Ui.CentreOnScreen(rect);

        t.Input.Swipe(centre, centre, frames: heldFrames, atFrame: 0);
        t.Frames(heldFrames / 2, Delta);
        // Halfway through, 96 frames give 48 / 96 = 0.5; for 250 the hold has already fired at
        // frame 96, so the fill is back at 0.
        Assert.Equal(heldFrames / 2 < 96 ? heldFrames / 2 / 96f : 0f, fill.FillAmount, 4);
        t.Frames(heldFrames - (heldFrames / 2) + 2, Delta);

        Assert.Equal(fired, calls);
        Assert.Equal(0f, fill.FillAmount);
        Assert.Equal(["se presiono", "se levanto"], t.World.Log.Lines.Where(l => l.StartsWith("se ", StringComparison.Ordinal)));
    }
}
