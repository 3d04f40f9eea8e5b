/*
 * Checks how MouseTouchTracker turns a polled mouse button, position and time into the touches of
 * one finger. Update is called once per frame and returns false when there is nothing to report;
 * the phase comes from comparing the frame with the one before. The tracker also remembers the
 * last tap, so the times and places passed in decide the tap count.
 */
using System.Numerics;
using Runner.Desktop.Input;
using Runner.Platform;

namespace Runner.Tests.Desktop.Input;

public class MouseTouchTrackerTests
{
    [Fact]
    public void Press_drag_hold_release_are_the_four_phases()
    {
        var t = new MouseTouchTracker();
        var phases = new List<TouchPhase>();
        // Frames without a touch add nothing to the list, so the idle first and last frames also
        // prove that no phase is reported while the button stays up.
        void Frame(bool down, float x, double time)
        {
            if (t.Update(down, new Vector2(x, 100), time, out var touch))
            {
                phases.Add(touch.Phase);
            }
        }

        Frame(false, 0, 0.00);
        Frame(true, 10, 0.02);
        Frame(true, 40, 0.04);
        Frame(true, 40, 0.06);
        Frame(false, 40, 0.08);
        Frame(false, 40, 0.10);

        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended], phases);
    }

    /// <summary>
    /// The gap runs from the release of the first tap, at 1.05, to the second press. The rows close
    /// in on the limits: 0.30 seconds and 29 units still count as 2, while 0.31 seconds or 31 units
    /// start again at 1.
    /// </summary>
    [Theory]
    [InlineData(0.25, 0, 2)]
    [InlineData(0.30, 29, 2)]
    [InlineData(0.31, 0, 1)]
    [InlineData(0.10, 31, 1)]
    public void A_second_press_soon_and_close_is_a_double_tap(double gap, float shift, int expected)
    {
        var t = new MouseTouchTracker();
        Tap(t, new Vector2(200, 300), 1.0);

        t.Update(true, new Vector2(200 + shift, 300), 1.05 + gap, out var second);

        Assert.Equal(TouchPhase.Began, second.Phase);
        Assert.Equal(expected, second.TapCount);
    }

    [Fact]
    public void Taps_keep_counting_but_a_swipe_starts_over()
    {
        var t = new MouseTouchTracker();
        Tap(t, new Vector2(50, 50), 0.0);
        Tap(t, new Vector2(52, 50), 0.2);
        Tap(t, new Vector2(50, 51), 0.4);
        t.Update(true, new Vector2(50, 50), 0.6, out var fourth);
        // Dragging 200 units makes the fourth press a swipe. The next press comes just 0.05
        // seconds after its release and where the earlier taps were, yet counts 1.
        t.Update(true, new Vector2(50, 250), 0.65, out _);
        t.Update(false, new Vector2(50, 250), 0.7, out var ended);
        t.Update(true, new Vector2(50, 50), 0.75, out var afterSwipe);

        Assert.Equal(4, fourth.TapCount);
        Assert.Equal(TouchPhase.Ended, ended.Phase);
        Assert.Equal(new Vector2(50, 250), ended.Position);
        Assert.Equal(1, afterSwipe.TapCount);
    }

    [Fact]
    public void Losing_the_window_cancels_a_held_press_once()
    {
        var t = new MouseTouchTracker();
        t.Update(true, new Vector2(5, 5), 0, out _);

        Assert.True(t.Cancel(out var cancelled));
        Assert.Equal(TouchPhase.Canceled, cancelled.Phase);
        Assert.False(t.Cancel(out _));
        // The button coming up after a cancel must not end the same touch a second time.
        Assert.False(t.Update(false, new Vector2(5, 5), 0.1, out _));
    }

    private static void Tap(MouseTouchTracker t, Vector2 at, double time)
    {
        t.Update(true, at, time, out _);
        t.Update(false, at, time + 0.05, out _);
    }
}
