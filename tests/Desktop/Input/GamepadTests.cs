/*
 * Checks the two steps from a gamepad to game input. GamepadMapper.Next compares each reading with
 * what it kept from the one before, so it can tell an arrow or button that has just gone down from
 * one still held. GamepadTaps then turns a double-tap request into touches, handed out over
 * several calls. Both keep state between calls, so each test makes its own instance and the order
 * of calls matters.
 */
using System.Numerics;
using Runner.Desktop.Input;
using Runner.Platform;

namespace Runner.Tests.Desktop.Input;

public class GamepadTests
{
    private static readonly Vector2 Centre = new(270, 480);

    /// <summary>
    /// The stick follows its stronger axis: (0.6, -0.55) is Right, not Down. At (0.45, 0.45)
    /// neither axis is far enough out, so there is no arrow, and a pad button wins over a stick
    /// pushed the other way.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, 0f, 0f, Key.Up)]
    [InlineData(false, true, false, false, 0f, 0f, Key.Down)]
    [InlineData(false, false, true, false, 0f, 0f, Key.Left)]
    [InlineData(false, false, false, true, 0f, 0f, Key.Right)]
    [InlineData(false, false, false, false, -0.9f, 0.2f, Key.Left)]
    [InlineData(false, false, false, false, 0.6f, -0.55f, Key.Right)]
    [InlineData(false, false, false, false, 0.1f, 0.7f, Key.Up)]
    [InlineData(false, false, false, false, 0.2f, -0.8f, Key.Down)]
    [InlineData(false, false, false, false, 0.45f, 0.45f, Key.None)]
    [InlineData(false, false, true, false, 0.9f, 0f, Key.Left)]
    public void The_pad_or_the_stick_is_an_arrow_that_goes_down_once_and_then_is_held(bool up, bool down, bool left, bool right, float x, float y, Key arrow)
    {
        var mapper = new GamepadMapper();
        var pad = new GamepadState(up, down, left, right, new Vector2(x, y), false, false);

        var first = mapper.Next(pad);
        var second = mapper.Next(pad);
        // The default state has no button down and the stick at zero, which must let go of the
        // arrow.
        var released = mapper.Next(default);

        Assert.Equal((arrow, arrow != Key.None), (first.Arrow, first.ArrowPressed));
        Assert.Equal((arrow, false), (second.Arrow, second.ArrowPressed));
        Assert.Equal(Key.None, released.Arrow);
    }

    [Fact]
    public void A_stick_held_near_the_line_does_not_chatter()
    {
        var mapper = new GamepadMapper();
        // 0.6 presses, 0.45 and 0.35 stay held, and 0.55 is no new press because the arrow was
        // never let go. 0.25 releases it, so 0.52 presses again. The press mark thus lies above
        // 0.45 and the release mark between 0.25 and 0.35.
        var readings = new[] { 0.6f, 0.45f, 0.35f, 0.55f, 0.25f, 0.52f };

        // The mapper is called once per reading, in array order, as ToArray pulls the sequence.
        var pressed = readings.Select(x => mapper.Next(new GamepadState(false, false, false, false, new Vector2(x, 0f), false, false))).Select(f => f.ArrowPressed).ToArray();

        // Down past half way, held until it falls under the lower mark, then down again.
        Assert.Equal([true, false, false, false, false, true], pressed);
    }

    [Fact]
    public void The_tap_button_is_a_double_tap_and_Start_the_pause_key_each_once_per_press()
    {
        var mapper = new GamepadMapper();
        var held = new GamepadState(false, false, false, false, Vector2.Zero, true, true);

        var first = mapper.Next(held);
        var second = mapper.Next(held);

        Assert.Equal((true, true, true), (first.DoubleTap, first.PausePressed, first.PauseHeld));
        Assert.Equal((false, false, true), (second.DoubleTap, second.PausePressed, second.PauseHeld));
        Assert.Equal(Key.Escape, GamepadMapper.Pause);
    }

    [Fact]
    public void A_double_tap_waits_for_finger_0_then_taps_twice_in_the_middle_the_second_counting_2()
    {
        var taps = new GamepadTaps();
        var touches = new List<Touch>();

        // Asked while the finger is taken, it goes out once the finger is free.
        Assert.False(taps.Next(true, Centre, fingerBusy: true, out _));
        // The request was made once, above, and has to be remembered. Each call gives at most one
        // touch, so six calls leave room for the four touches and show that nothing follows them.
        for (var i = 0; i < 6; i++)
        {
            if (taps.Next(false, Centre, fingerBusy: false, out var t))
            {
                touches.Add(t);
            }
        }

        Assert.Equal(
            [
                new Touch(0, TouchPhase.Began, Centre, 1), new Touch(0, TouchPhase.Ended, Centre, 1),
                new Touch(0, TouchPhase.Began, Centre, 2), new Touch(0, TouchPhase.Ended, Centre, 2),
            ],
            touches);
        Assert.False(taps.Busy);
    }
}
