using System.Numerics;
using Runner.Engine;
using Runner.Game.Swipebench;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Swipebench;

/// <summary>SwipeE publishes its direction in a class-wide field, so these run one at a time with the other users of statics.</summary>
public sealed class SwipeDetectorTests
{
    /// <summary>Detector, swipe (x right, y up, in pixels), and what the object does.</summary>
    public static TheoryData<string, float, float, string> Swipes => new()
    {
        // A: cones on any length.
        { "A", 0f, 3f, "jump" },
        { "A", 0f, 0f, "none" },
        { "A", 0f, -100f, "down" },
        { "A", -100f, 20f, "left" },
        { "A", 100f, 0f, "right" },
        { "A", 100f, 100f, "none" },
        // B: the larger axis, mirrored sideways, diagonals vertical.
        { "B", -100f, 0f, "right" },
        { "B", 100f, 10f, "left" },
        { "B", 2f, 1f, "left" },
        { "B", -100f, -100f, "down" },
        { "B", 100f, 100f, "jump" },
        { "B", 0f, 0f, "none" },
        // C and D: bearing sectors with more than 40 pixels of travel on the axis.
        { "C", 41f, 0f, "right" },
        { "C", 40f, 0f, "none" },
        { "C", -41f, 0f, "left" },
        { "C", 0f, 41f, "jump" },
        { "C", 0f, -41f, "down" },
        { "C", 100f, 100f, "none" },
        { "D", 41f, 0f, "right" },
        { "D", 40f, 0f, "none" },
        { "D", 0f, -100f, "down" },
        { "D", 0f, 100f, "jump" },
        // E and F: cones after at least 200 pixels.
        { "E", 0f, 199f, "none" },
        { "E", 0f, 200f, "jump" },
        { "E", -250f, 0f, "left" },
        { "E", 0f, -200f, "down" },
        { "E", 300f * 0.70710677f, 300f * 0.70710677f, "none" },
        { "F", 0f, 199f, "none" },
        { "F", 0f, 200f, "jump" },
        { "F", 210f, 30f, "right" },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_finished_swipe_gets_the_reaction_of_its_scheme(string detector, float dx, float dy, string reaction)
    {
        using var rig = new BenchRig(detector);
        rig.Drag(new Vector2(dx, dy));

        Assert.Equal(reaction, rig.Reaction);
        Assert.Equal(reaction == "down" ? 1 : 0, rig.Sound.PlayCount);
        if (reaction == "jump")
        {
            Assert.Equal(7f, rig.Body.Velocity.Y);
        }
    }

    [Fact]
    public void Scheme_A_logs_each_direction_and_B_jumps_at_its_own_height()
    {
        using var a = new BenchRig("A");
        foreach (var (swipe, line) in new[] { (Vector2.UnitY, "up swipe"), (-Vector2.UnitY, "down swipe"), (-Vector2.UnitX, "left swipe"), (Vector2.UnitX, "right swipe") })
        {
            a.Drag(swipe * 60f);
            Assert.Equal(line, a.Test.World.Log.Lines[^1]);
        }

        using var b = new BenchRig("B");
        ((SwipeB)b.Detector).salto_altura = 11f;
        b.Drag(new Vector2(0f, 60f));
        Assert.Equal(11f, b.Body.Velocity.Y);
    }

    [Theory]
    [InlineData("C")]
    [InlineData("D")]
    public void The_bearing_schemes_measure_to_the_last_move_and_keep_the_last_travel(string detector)
    {
        using var rig = new BenchRig(detector);

        // The right sector starts just past 60 degrees: the nearest bearing at or below it does nothing.
        var (edge, past) = AroundSixtyDegrees();
        rig.Drag(edge);
        Assert.Equal("none", rig.Reaction);
        rig.Drag(past);
        Assert.Equal("right", rig.Reaction);
        rig.Reset();

        // Reported as moved 50 up, then lifted far to the right: the bearing is taken to the move, so it jumps.
        rig.Touch(Vector2.Zero, new Vector2(300f, 50f), new Vector2(0f, 50f));
        Assert.Equal("jump", rig.Reaction);
        rig.Reset();

        // After a long upward swipe a tap still jumps: its bearing is 0, and the travel is the last swipe's.
        rig.Drag(new Vector2(0f, 100f));
        rig.Reset();
        rig.Touch(new Vector2(50f, 50f), new Vector2(50f, 50f));
        Assert.Equal("jump", rig.Reaction);
    }

    [Fact]
    public void Scheme_E_publishes_a_direction_until_a_frame_without_touches()
    {
        using var rig = new BenchRig("E");
        rig.Drag(new Vector2(0f, 250f));
        Assert.Equal(Swipe.Up, SwipeE.swipeDirection);

        // Between the cones nothing happens and the last direction stands, as long as a finger is down.
        rig.Touch(Vector2.Zero, new Vector2(212f, 212f));
        Assert.Equal(Swipe.Up, SwipeE.swipeDirection);
        rig.Idle();
        Assert.Equal(Swipe.None, SwipeE.swipeDirection);

        rig.Drag(new Vector2(-200f, 0f));
        Assert.Equal(Swipe.Left, SwipeE.swipeDirection);
        rig.Drag(new Vector2(0f, 199f));
        Assert.Equal(Swipe.None, SwipeE.swipeDirection);
    }

    [Theory]
    [InlineData("A", true)]
    [InlineData("B", true)]
    [InlineData("C", false)]
    [InlineData("D", true)]
    [InlineData("E", false)]
    [InlineData("F", false)]
    public void The_S_key_turns_the_object_green_only_in_the_schemes_that_have_it(string detector, bool green)
    {
        using var rig = new BenchRig(detector);
        rig.Test.Input.Press(Key.S);
        rig.Idle();

        Assert.Equal(green ? SwipeReactions.Green : Vector4.One, rig.Look.Material.Color);
    }

    [Fact]
    public void A_second_finger_and_a_cancelled_touch_never_end_a_swipe()
    {
        using var rig = new BenchRig("A");
        var input = rig.Test.Input;
        var at = input.Frame;
        input.TouchAt(at, new Touch(0, TouchPhase.Began, Vector2.Zero, 1));
        input.TouchAt(at + 1, new Touch(0, TouchPhase.Moved, new Vector2(0f, 50f), 1));
        input.TouchAt(at + 1, new Touch(1, TouchPhase.Began, new Vector2(300f, 300f), 1));
        input.TouchAt(at + 2, new Touch(0, TouchPhase.Moved, new Vector2(0f, 60f), 1));
        input.TouchAt(at + 2, new Touch(1, TouchPhase.Ended, new Vector2(300f, 100f), 1));
        input.TouchAt(at + 3, new Touch(0, TouchPhase.Canceled, new Vector2(0f, 60f), 1));
        rig.Idle(4);

        Assert.Equal("none", rig.Reaction);
    }

    /// <summary>
    /// Two swipes either side of a bearing of 60 degrees as the detectors compute it: the last at or
    /// below it, and the first past it (60 itself is not a value the float sum lands on).
    /// </summary>
    private static (Vector2 Edge, Vector2 Past) AroundSixtyDegrees()
    {
        static float Bearing(Vector2 v) => MathF.Atan2(v.X, v.Y) * 57.29578f;
        var v = new Vector2(100f * MathF.Sqrt(3f), 100f);
        for (var i = 0; i < 1000 && Bearing(v) > 60f; i++)
        {
            v.X = MathF.BitDecrement(v.X);
        }

        var past = v;
        for (var i = 0; i < 1000 && Bearing(past) <= 60f; i++)
        {
            past.X = MathF.BitIncrement(past.X);
        }

        Assert.InRange(Bearing(v), 59.9999f, 60f);
        Assert.InRange(Bearing(past), 60.000001f, 60.0001f);
        return (v, past);
    }
}
