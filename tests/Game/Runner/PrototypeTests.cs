/*
 * Checks four small stand-alone control schemes in bare worlds without the level: a touch runner,
 * a sliding key mover, a physics walker and a ray test. Each test builds just the objects it
 * needs, steps a few frames so they start, feeds in touches or keys and reads the result from
 * fields, the body's velocity, the animator or the log. Only the touch runner's setup is shared,
 * through Runner.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game.RunnerCore;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Game.RunnerCore;

public sealed class PrototypeTests
{
    private static readonly int Crouch = Animator.StringToHash("Crouch");
    private static readonly Vector2 Start = new(270f, 480f);

    /// <summary>The finger's travel (x right, y up) and what the early touch runner does: lane, jump, crouch or none.</summary>
    public static TheoryData<float, float, string> Swipes => new()
    {
        { 0f, 0f, "jump" },
        { 0f, 200f, "jump" },
        { 0f, -89f, "jump" },
        { 0f, -90f, "none" },
        { 0f, -91f, "crouch" },
        { -100f, -150f, "left" },
        { 91f, 300f, "right" },
        { -90f, 0f, "jump" },
    };

    /// <summary>
    /// Sideways travel counts only beyond 90, so 91 goes right while -90 falls through to a jump.
    /// It is also tested before the vertical, as (-100, -150) goes left and does not crouch.
    /// Downwards, -89 still jumps, -91 crouches and exactly -90 does nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Swipes))]
    public void The_early_touch_runner_tests_each_axis_against_its_own_threshold(float fx, float fy, string action)
    {
        using var t = new TestWorld();
        var (runner, body, anim) = Runner(t);
        // Gives the runner time to register the floor, since it jumps only from a contact.
        t.Frames(5);

        t.Input.Swipe(Start, Start + new Vector2(fx, fy), frames: 2);
        t.Frames(3);

        var lane = action switch { "left" => -2, "right" => 4, _ => 1 };
        Assert.Equal(lane, runner.CurrentLane);
        Assert.Equal(action == "jump" ? 6f : 0f, body.Velocity.Y, 3);
        Assert.Equal(action == "crouch", anim.IsTriggerSet(Crouch));
    }

    [Fact]
    public void The_early_touch_runner_jumps_on_a_tap_only_from_a_contact_and_runs_at_its_speed()
    {
        using var t = new TestWorld();
        var (runner, body, anim) = Runner(t);
        t.Frames(5);
        t.Input.Tap(Start);
        t.Frames(2);
        t.RunUntil(() => anim.GetBool("Jump"), 30, what: "leaving the floor");

        // Taken before the second tap: gravity alone must lower it, while another jump would bring
        // it back up to 6.
        var rising = body.Velocity.Y;
        t.Input.Tap(Start);
        t.Frames(2);
        Assert.True(body.Velocity.Y < rising, "a tap in the air jumped again");
        t.RunUntil(() => !anim.GetBool("Jump") && !runner.cambio, 120, what: "landing");

        // Set only after the landing; until then the speed of 0 from Runner keeps the runner in
        // place.
        runner.speedF = 6f;
        t.Frames(3);
        Assert.Equal(6f, body.Velocity.Z);
    }

    /// <summary>
    /// The arrows recompute the target as lane less 1 and do not add to it: J sets x to 6, then
    /// Right makes lane 4 and x 3. Two Lefts go 1, -2, -5 and so x -6. H after Right returns to
    /// lane 1 and x 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.J, Key.Right }, 4, 3f)]
    [InlineData(new[] { Key.Left, Key.Left }, -5, -6f)]
    [InlineData(new[] { Key.Right, Key.H }, 1, 0f)]
    [InlineData(new[] { Key.J }, 1, 6f)]
    public void The_key_lane_slide_moves_its_target_by_lane_and_H_and_J_set_it_outright(Key[] keys, int lane, float targetX)
    {
        using var t = new TestWorld();
        var slide = t.World.CreateObject("moveToWardsScript").AddComponent<moveToWardsScript>();
        t.Frames(1);
        foreach (var key in keys)
        {
            t.Input.Press(key);
            t.Frames(1);
        }

        Assert.Equal((lane, targetX), (slide.currentLane, slide.horizontalTargetPosition.X));
        t.Seconds(2f);
        // Exact equality holds because the slide stops on its target and does not hover around it.
        Assert.Equal(targetX, slide.Transform.Position.X);
        Assert.Equal(0f, slide.Transform.Position.Z);
    }

    [Fact]
    public void Left_and_right_in_the_same_frame_both_act()
    {
        using var t = new TestWorld();
        var slide = t.World.CreateObject("moveToWardsScript").AddComponent<moveToWardsScript>();
        t.Frames(1);
        // Right and Left cancel out in the lane number, so the lane alone could not tell both from
        // neither. Moving the target to 6 first makes the difference visible.
        t.Input.Press(Key.J);
        t.Frames(1);
        t.Input.Press(Key.Right);
        t.Input.Press(Key.Left);
        t.Frames(1);

        // Had neither acted, the target would still be J's x of 6.
        Assert.Equal((1, 0f), (slide.currentLane, slide.horizontalTargetPosition.X));
    }

    [Fact]
    public void Holding_W_stops_a_fall_and_the_down_arrow_pushes_down()
    {
        using var t = new TestWorld();
        var walker = t.World.CreateObject("simplePlayerContorl");
        walker.Transform.Position = new Vector3(0f, 20f, 0f);
        var body = walker.AddComponent<Rigidbody>();
        walker.AddComponent<simplePlayerContorl>();
        walker.AddComponent<agacharse>();
        // Half a second of free fall gives close to 4.9 units a second, well past the 3 asked for.
        t.Frames(30);
        Assert.True(body.Velocity.Y < -3f);

        t.Input.Hold(Key.W, 30);
        // Lets the hold take effect before the height is read, so the earlier fall is not counted.
        t.Frames(2);
        var height = walker.Transform.Position.Y;
        // These frames hold about 23 physics steps, each dropping the walker some 0.004 units, so
        // the limit of about 0.11 leaves room.
        t.Frames(28);

        // Each step starts from rest again, so only one step's worth of gravity is ever gained.
        Assert.InRange(height - walker.Transform.Position.Y, 0f, 28 * 9.81f * 0.02f * 0.02f);
        Assert.Equal((0f, 8f), (body.Velocity.X, body.Velocity.Z));
        Assert.InRange(body.Velocity.Y, -9.81f * 0.02f * 1.01f, 0f);

        // W was held for exactly the 30 frames before this one, so it is released before Down is
        // pressed.
        t.Frames(1);
        t.Input.Press(Key.Down);
        // The frame lasts one physics step, so the push of -8 gains a single step of gravity,
        // 0.196.
        t.Frames(1, delta: 0.02f);
        Assert.Equal(-8f - (9.81f * 0.02f), body.Velocity.Y, 3);
    }

    /// <summary>
    /// The floor's top is at 0, so a ray of length 1 reaches it from 0.9 but not from 1.1. The
    /// object has a collider of its own around the ray's start, and the 1.1 row holds only if that
    /// is not taken as a hit.
    /// </summary>
    [Theory]
    [InlineData(0.9f, "saltaste")]
    [InlineData(1.1f, "no saltaste")]
    public void Space_casts_one_unit_down_from_the_object(float height, string line)
    {
        using var t = new TestWorld();
        var floor = t.World.CreateObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>();
        var marker = t.World.CreateObject("rayCAstt");
        marker.Transform.Position = new Vector3(0f, height, 0f);
        marker.AddComponent<BoxCollider>();
        marker.AddComponent<rayCAstt>();
        t.Frames(1);
        t.Input.Press(Key.Space);
        t.Frames(1);

        Assert.Equal(line, t.World.Log.Lines[^1]);
    }

    /// <summary>
    /// The floor is 1 thick and centred at -0.5, which puts its top at 0, and the runner's centre
    /// at 0.5 rests it there from the start. The body and animator are added before swipe, so they
    /// exist by the time it runs.
    /// </summary>
    private static (swipe Runner, Rigidbody Body, Animator Anim) Runner(TestWorld t)
    {
        var floor = t.World.CreateObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        floor.AddComponent<BoxCollider>();
        var obj = t.World.CreateObject("swipe");
        obj.Transform.Position = new Vector3(0f, 0.5f, 0f);
        obj.AddComponent<BoxCollider>();
        var body = obj.AddComponent<Rigidbody>();
        var anim = obj.AddComponent<Animator>();
        var runner = obj.AddComponent<swipe>();
        runner.speedF = 0f;
        return (runner, body, anim);
    }
}
