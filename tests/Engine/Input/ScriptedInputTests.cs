/*
 * Checks how gestures and keys scheduled by frame number come out of the world's input as the
 * frames are stepped. A test schedules first, then steps the world, since a gesture cannot start
 * in a frame already polled. Frames count from zero, so the entry at index 2 of a result list is
 * what the game sees in frame 2. Most results go through Touches, which turns each frame into one
 * line of text, so a whole timeline is compared at once.
 */
using System.Numerics;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Input;

public sealed class ScriptedInputTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void A_swipe_begins_moves_in_even_steps_and_ends_on_its_frames()
    {
        // The start frame is 2 and the end comes 4 frames later, in frame 6. The way is (200, 40),
        // so each frame moves a quarter of it, (50, 10): 150,110, then 200,120, then 250,130.
        t.Input.Swipe(new Vector2(100, 100), new Vector2(300, 140), frames: 4, atFrame: 2);

        var seen = Touches(8);

        Assert.Equal(
        [
            "-", "-", "Began 100,100 x1", "Moved 150,110 x1", "Moved 200,120 x1", "Moved 250,130 x1", "Ended 300,140 x1", "-",
        ], seen);
    }

    [Fact]
    public void A_double_tap_is_two_taps_and_the_second_counts_two()
    {
        // Each tap takes two frames, one to begin and one to end, and the second follows with no
        // gap: frames 1 and 2, then 3 and 4.
        t.Input.DoubleTap(new Vector2(20, 30), atFrame: 1);

        Assert.Equal(["-", "Began 20,30 x1", "Ended 20,30 x1", "Began 20,30 x2", "Ended 20,30 x2", "-"], Touches(6));
    }

    [Fact]
    public void A_key_is_down_in_its_first_frame_only_and_held_for_its_length()
    {
        // Space is held in frames 1, 2 and 3 but counts as newly down in frame 1 alone. A is
        // pressed in the same frame and gone in the next, so two keys must not disturb each other.
        t.Input.Hold(Key.Space, frames: 3, atFrame: 1).Press(Key.A, atFrame: 1);
        var seen = new List<string>();

        for (var i = 0; i < 5; i++)
        {
            t.World.Step(TestWorld.FrameDelta);
            var input = t.World.Input;
            seen.Add($"{input.GetKeyDown(Key.Space)}/{input.GetKey(Key.Space)} {input.GetKeyDown(Key.A)}/{input.GetKey(Key.A)}");
        }

        Assert.Equal(["False/False False/False", "True/True True/True", "False/True False/False", "False/True False/False", "False/False False/False"], seen);
    }

    /// <summary>
    /// Many gestures at one moment, scheduled out of order: ties start in the order they were added
    /// (the input holds the first ten fingers of a frame, as a phone does), and every one ends on its
    /// frame. The cost of such a script is measured by hand, never here.
    /// </summary>
    [Fact]
    public void Many_gestures_at_one_moment_play_in_the_order_they_were_added_and_all_end()
    {
        for (var i = 0; i < 50_000; i++)
        {
            t.Input.DoubleTap(new Vector2(i, 1), atFrame: 2);
        }

        // Added last but due a frame earlier, so it has to play before everything already
        // scheduled.
        t.Input.Tap(new Vector2(-1, 7), atFrame: 1);
        var seen = new List<string>();
        for (var frame = 0; frame < 7; frame++)
        {
            t.World.Step(TestWorld.FrameDelta);
            var input = t.World.Input;
            seen.Add(string.Join(' ', Enumerable.Range(0, input.TouchCount).Select(i => input.GetTouch(i)).Select(touch => $"{touch.Phase.ToString()[0]}{touch.Position.X:0}")));
        }

        string Fingers(char phase, int count) => string.Join(' ', Enumerable.Range(0, count).Select(i => $"{phase}{i}"));
        // In frame 2 the ending finger -1 takes one of the ten places, which leaves nine for the
        // new taps. In frame 3 it is gone and ten ends fit, so finger 9 shows its end although its
        // beginning was cut off.
        Assert.Equal(["", "B-1", "E-1 " + Fingers('B', 9), Fingers('E', 10), Fingers('B', 10), Fingers('E', 10), ""], seen);
    }

    [Fact]
    public void A_gesture_cannot_be_scheduled_in_a_frame_already_read()
    {
        // Three steps poll frames 0, 1 and 2, so frame 2 is the latest one that must be refused.
        t.Frames(3);

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => t.Input.Tap(Vector2.Zero, atFrame: 2));

        Assert.Contains("frame 2 has already been polled", error.Message);
    }

    private List<string> Touches(int frames)
    {
        var seen = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            t.World.Step(TestWorld.FrameDelta);
            var input = t.World.Input;
            // Only the first finger is described, which is enough for scripts that never have two
            // down at once.
            seen.Add(input.TouchCount == 0 ? "-" : Describe(input.GetTouch(0)));
        }

        return seen;
    }

    private static string Describe(Touch touch) => $"{touch.Phase} {touch.Position.X:0},{touch.Position.Y:0} x{touch.TapCount}";
}
