/*
 * Checks how a JSON input script becomes touches and keys on numbered frames, and how a bad script
 * is refused. Parse does the work from a string, a name for messages, a frame length and a screen
 * size, and its result serves as the world's backend or goes into a scripted input passed to it.
 * The first test compares a whole run with a written trace, the second pairs bad scripts with
 * their messages, and the third asks for extremely long events.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Input;

public sealed class InputScriptTests
{
    /// <summary>
    /// Used just as the name in error messages; the scripts are strings and no file is opened.
    /// </summary>
    private const string File = "run.json";
    private static readonly Vector2 Screen = UiSystem.ReferenceCanvas;

    [Fact]
    public void A_script_turns_seconds_into_frames_and_named_swipes_into_drags_from_the_middle()
    {
        const string text = """
            // comments and trailing commas are fine
            { "events": [
              { "at": 0.5, "tap": [10, 20] },
              { "at": 1, "swipe": "right" },
              { "at": 2, "swipe": { "from": [0, 0], "to": [0, 90], "frames": 3 } },
              { "at": 3, "doubleTap": [5, 5] },
              { "at": 4, "key": "space" },
              { "at": 5, "hold": "Left", "frames": 2 },
            ] }
            """;
        using var t = new TestWorld();
        t.World.InputBackend = InputScript.Parse(text, File, TestWorld.FrameDelta, Screen);
        var seen = new Dictionary<int, string>();

        // The count starts at 0 with the first step, so a time of 0.5 s at 1/60 s a frame is frame
        // 30. The loop runs a little past the last event, which ends on frame 301.
        for (var frame = 0; frame <= 305; frame++)
        {
            t.World.Step(TestWorld.FrameDelta);
            var input = t.World.Input;
            var line = input.TouchCount == 0 ? string.Empty : Describe(input.GetTouch(0));
            // Space is tested for the press alone and Left for being held, so a key event shows on
            // one frame and the hold on both of its frames.
            line += (input.GetKeyDown(Key.Space) ? " space down" : string.Empty) + (input.GetKey(Key.Left) ? " left held" : string.Empty);
            if (line.Length > 0)
            {
                seen[frame] = line.Trim();
            }
        }

        // The named swipe starts at the middle, 270,480, and covers 150 pixels in four moves of
        // 37.5. The one with its own points covers 90 in three moves of 30. The second tap of the
        // double tap begins on the frame after the first one ends and carries a tap count of 2.
        Assert.Equal(
            "30 Began 10,20 x1 | 31 Ended 10,20 x1 | 60 Began 270,480 x1 | 61 Moved 307.5,480 x1 | 62 Moved 345,480 x1 | 63 Moved 382.5,480 x1 | 64 Ended 420,480 x1 | "
            + "120 Began 0,0 x1 | 121 Moved 0,30 x1 | 122 Moved 0,60 x1 | 123 Ended 0,90 x1 | 180 Began 5,5 x1 | 181 Ended 5,5 x1 | 182 Began 5,5 x2 | 183 Ended 5,5 x2 | "
            + "240 space down | 300 left held | 301 left held",
            string.Join(" | ", seen.Select(p => $"{p.Key} {p.Value}")));
    }

    /// <summary>
    /// Event numbers count from zero. The rows "999" and "Left, Right" matter because a plain enum
    /// parse accepts numbers and comma lists. The limits belong together: 1073741823 frames at 60 a
    /// second are 17895697 whole seconds.
    /// </summary>
    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("[]", "expected an object with an \"events\" array")]
    [InlineData("{\"events\": {}}", "expected an object with an \"events\" array")]
    [InlineData("{\"events\": [{\"tap\": [1, 2]}]}", "event 0: each event needs a number \"at\" (seconds)")]
    [InlineData("{\"events\": [{\"at\": -1, \"tap\": [1, 2]}]}", "event 0: \"at\" must not be negative")]
    [InlineData("{\"events\": [{\"at\": 0, \"tap\": [1, 2]}, {\"at\": 1, \"swipe\": \"sideways\"}]}", "event 1: unknown swipe \"sideways\" (left, right, up, down)")]
    [InlineData("{\"events\": [{\"at\": 0, \"tap\": [1]}]}", "event 0: a point is [x, y] in pixels from the bottom-left")]
    [InlineData("{\"events\": [{\"at\": 0, \"tap\": [\"a\", 2]}]}", "event 0: a point is [x, y] in pixels from the bottom-left")]
    [InlineData("{\"events\": [{\"at\": 0, \"swipe\": {\"from\": [0, 0]}}]}", "event 0: a swipe needs \"from\" and \"to\" points")]
    [InlineData("{\"events\": [{\"at\": 0, \"hold\": \"A\", \"frames\": \"many\"}]}", "event 0: \"frames\" must be a whole number")]
    [InlineData("{\"events\": [{\"at\": 0, \"key\": \"Nope\"}]}", "event 0: unknown key \"Nope\"")]
    [InlineData("{\"events\": [{\"at\": 0, \"key\": \"999\"}]}", "event 0: unknown key \"999\"")]
    [InlineData("{\"events\": [{\"at\": 0, \"key\": \"Left, Right\"}]}", "event 0: unknown key \"Left, Right\"")]
    [InlineData("{\"events\": [{\"at\": 0, \"jump\": true}]}", "event 0: expected one of swipe, tap, doubleTap, key, hold, press")]
    [InlineData("{\"events\": [{\"at\": 0, \"hold\": \"A\", \"frames\": 2147483647}]}", "event 0: \"frames\" must be a whole number no larger than 1073741823")]
    [InlineData("{\"events\": [{\"at\": 1e300, \"tap\": [1, 2]}]}", "event 0: \"at\" must be at most 17895697 seconds, the longest a scripted run can count")]
    [InlineData("{\"events\": [{\"at\": 1e300, \"press\": \"Inicio\"}]}", "event 0: \"at\" must be at most 17895697 seconds")]
    [InlineData("{\"events\": [{\"press\": \"\"}]}", "event 0: \"press\" needs the name of a button's object")]
    [InlineData("{\"events\": [{\"press\": 3}]}", "event 0: \"press\" needs the name of a button's object")]
    public void A_bad_script_names_the_file_and_the_problem(string text, string problem)
    {
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse(text, File, TestWorld.FrameDelta, Screen));

        // Compares just the start of the message, so a row may leave out its tail, as the "press"
        // row with the huge time does.
        Assert.StartsWith($"{File}: {problem}", error.Message);
    }

    [Fact]
    public void A_hold_as_long_as_a_script_may_ask_costs_no_more_than_a_short_one()
    {
        // The hold is over a billion frames long and the swipe 20 million, so storing an entry for
        // each frame would show in time and memory.
        var text = $"{{ \"events\": [ {{ \"at\": 0, \"hold\": \"Space\", \"frames\": {InputScript.MaxFrame} }}, {{ \"at\": 0, \"swipe\": \"up\", \"frames\": 20000000 }} ] }}";
        using var t = new TestWorld();
        // This overload adds the events to the world's existing scripted input instead of making a
        // new one.
        InputScript.Parse(text, File, TestWorld.FrameDelta, Screen, t.Input);

        t.Frames(3);

        Assert.True(t.World.Input.GetKey(Key.Space));
        // The press belongs to the first frame; by the third the key is merely held.
        Assert.False(t.World.Input.GetKeyDown(Key.Space));
        // After three frames the long swipe is still under way, so its touch has neither just
        // begun nor ended.
        Assert.Equal(TouchPhase.Moved, t.World.Input.GetTouch(0).Phase);
    }

    /// <summary>
    /// At most one decimal is printed, so 307.5 keeps its half and 345 has no trailing zero.
    /// </summary>
    private static string Describe(Touch touch) => $"{touch.Phase} {touch.Position.X:0.#},{touch.Position.Y:0.#} x{touch.TapCount}";
}
