/*
 * Exercises the runner's swipe control in a LevelWorld: touches are queued for given frames,
 * frames are run, and lane, target, body velocity, sounds and pose are read back. A sideways swipe
 * changes currentLane by 3, and the target x is the lane minus 1, so the start is lane 1 at x 0.
 * The player then slides towards that target over later frames, which is why tests check target
 * and position separately. Frames must be run before a queued swipe has an effect.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game.RunnerCore;
using Runner.Platform;
using Runner.Tests.Game.Scenes;
using Runner.Tests.Support;

namespace Runner.Tests.Game.RunnerCore;

public class SwipeDosTests
{
    // A swipe from the origin keeps the vector exact: sp - fp is the end point itself.
    private static readonly Vector2 Origin = Vector2.Zero;

    /// <summary>
    /// A swipe counts from a length of 50, and its direction must lie strictly within 30° of an
    /// axis. So 49.9 fails by length, while (60, 60) is 84.9 long and fails by angle, its
    /// normalised parts both being about 0.71. The last two rows sit exactly on the 30° limit, once
    /// beside the right axis and once beside the up axis.
    /// </summary>
    public static TheoryData<float, float, string> Swipes => new()
    {
        { 49.9f, 0f, "none" },
        { 50f, 0f, "right" },
        { -50f, 0f, "left" },
        { 0f, 50f, "jump" },
        { 0f, -50f, "crouch" },
        { 60f, 60f, "none" },
        { 100f * MathF.Cos(29f * MathF.PI / 180f), 100f * MathF.Sin(29f * MathF.PI / 180f), "right" },
        { ThirtyDegrees.X, ThirtyDegrees.Y, "none" },
        { -ThirtyDegrees.Y, ThirtyDegrees.X, "none" },
    };

    /// <summary>A vector 30° above horizontal whose normalised y is exactly 0.5, so the strict test is what decides.</summary>
    private static Vector2 ThirtyDegrees
    {
        get
        {
            var v = new Vector2(86.6f, 50f);
            // With x at 86.6 the normalised y is about 0.50001, just too steep. Raising x by the
            // smallest float step lowers y until it rounds to 0.5, near x 86.6025; the assertion
            // below guards against stepping past it.
            while (Vector2.Normalize(v).Y > 0.5f)
            {
                v.X = MathF.BitIncrement(v.X);
            }

            Assert.Equal(0.5f, Vector2.Normalize(v).Y);
            return v;
        }
    }

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_finished_swipe_acts_by_its_length_and_angle(float dx, float dy, string action)
    {
        using var level = new LevelWorld();
        var sounds = level.Player.GetComponent<AudioSource>()!;
        level.Input.Swipe(Origin, new Vector2(dx, dy), frames: 2, atFrame: 0);
        level.Test.Frames(3);

        // Each action maps to the lane, vertical speed and sound expected after it. A lane change
        // plays the same clip as a jump, and a rejected swipe leaves lane 1, no speed and no
        // sound.
        var (lane, vy, played) = action switch
        {
            "right" => (4, 0f, "jump"),
            "left" => (-2, 0f, "jump"),
            "jump" => (1, level.Swipe.salto_altura, "jump"),
            "crouch" => (1, -10f, "crouch"),
            _ => (1, 0f, null),
        };
        Assert.Equal(lane, level.Swipe.currentLane);
        Assert.Equal(lane - 1, level.Swipe.horizontalTargetPosition.X);
        Assert.Equal(vy, level.Body.Velocity.Y, 3);
        Assert.Equal(played is null ? [] : new[] { played }, sounds.History.Select(c => c.Name));
        Assert.Equal(action == "crouch", Pose(level).IsCrouching);
    }

    [Fact]
    public void Lanes_have_no_bound_and_the_slide_reaches_the_new_target_without_passing_it()
    {
        using var level = new LevelWorld();
        // Two right swipes five frames apart take the lane from 1 to 4 to 7, so the second arrives
        // while the first slide is still under way.
        level.Input.Swipe(Origin, new Vector2(200, 0), frames: 2, atFrame: 0);
        level.Input.Swipe(Origin, new Vector2(200, 0), frames: 2, atFrame: 5);
        var previous = 0f;
        for (var i = 0; i < 60; i++)
        {
            level.Test.Frames(1);
            var x = level.Player.Transform.Position.X;
            // The slide runs at 11 units a second, about 0.183 a frame at 60 frames a second, with
            // a little slack for rounding. Six units need 33 frames, so 60 leave time to arrive;
            // the lower bound of 0 forbids any move back.
            Assert.InRange(x - previous, 0f, (11f / 60f) + 1e-4f);
            Assert.True(x <= 6f, $"slid past the target to {x}");
            previous = x;
        }

        Assert.Equal(7, level.Swipe.currentLane);
        Assert.Equal(new Vector3(6f, 0f, 0f), level.Swipe.horizontalTargetPosition);
        // Compared exactly: the last step must land on the target, not merely near it.
        Assert.Equal(6f, level.Player.Transform.Position.X);
    }

    [Fact]
    public void In_the_air_an_up_swipe_does_nothing_and_a_down_swipe_pushes_down_and_crouches()
    {
        using var level = new LevelWorld();
        level.Test.Frames(1);
        level.Player.Transform.Position = new Vector3(0f, 4f, 0f);
        var sounds = level.Player.GetComponent<AudioSource>()!;

        // Frames have already run, so the swipe is queued from the current input frame instead of
        // frame 0.
        level.Input.Swipe(Origin, new Vector2(0, 120), frames: 2, atFrame: level.Input.Frame);
        level.Test.Frames(3);
        Assert.True(level.Body.Velocity.Y < 0f, "an up swipe in the air must not jump");
        // Called directly as well, to show that the jump itself refuses in the air and not just
        // the swipe handling before it.
        level.Swipe.Saltar();
        Assert.True(level.Body.Velocity.Y < 0f);
        Assert.Empty(sounds.History);

        level.Input.Swipe(Origin, new Vector2(0, -120), frames: 2, atFrame: level.Input.Frame);
        level.Test.Frames(3);
        // The runner was already falling, so exactly -10 means the speed is set, not added to the
        // fall.
        Assert.Equal(-10f, level.Body.Velocity.Y, 3);
        Assert.True(Pose(level).IsCrouching);
        Assert.Equal(["crouch"], sounds.History.Select(c => c.Name));
    }

    [Fact]
    public void Jump_is_written_true_on_every_airborne_frame_and_false_once_on_landing()
    {
        using var level = new LevelWorld();
        var anim = level.Player.GetComponent<Animator>()!;
        level.Test.Frames(1);
        level.Player.Transform.Position = new Vector3(0f, 3f, 0f);
        level.Test.Frames(1);
        Assert.True(anim.GetBool("Jump"));

        // Cleared by hand, so that only a fresh write in the next frame can make it true again.
        anim.SetBool("Jump", false);
        level.Test.Frames(1);
        Assert.True(anim.GetBool("Jump"), "an airborne frame writes the bool again");

        // Stops at the first grounded frame, which is the one that writes false; the 200 bounds
        // the wait.
        level.Test.RunUntil(() => level.Swipe.IsGrounded, 200, what: "landing");
        Assert.False(anim.GetBool("Jump"));
        // The reverse trick: a value set by hand must survive five grounded frames, because
        // nothing writes it there.
        anim.SetBool("Jump", true);
        level.Test.Frames(5);
        Assert.True(anim.GetBool("Jump"), "on the ground the bool is written only on the landing frame");
    }

    [Fact]
    public void While_firstime_holds_swipes_do_nothing_but_the_runner_still_slides_to_its_lane()
    {
        using var level = new LevelWorld();
        level.Swipe.firstime = true;
        // A direct call still works under firstime and takes the lane from 1 to 4. The left swipe
        // would undo it and the up swipe would add speed and a sound, so the checks below catch
        // either getting through.
        level.Swipe.ChangeLane(3);
        level.Input.Swipe(Origin, new Vector2(-200, 0), frames: 2, atFrame: 0);
        level.Input.Swipe(Origin, new Vector2(0, 200), frames: 2, atFrame: 4);
        level.Test.Frames(40);

        Assert.Equal(4, level.Swipe.currentLane);
        Assert.Equal(3f, level.Player.Transform.Position.X);
        Assert.Equal(0f, level.Body.Velocity.Y, 3);
        Assert.Empty(level.Player.GetComponent<AudioSource>()!.History);
    }

    [Fact]
    public void Only_touch_zero_is_watched_and_a_remaining_finger_is_measured_from_the_last_recorded_start()
    {
        using var level = new LevelWorld();
        // Finger 0 rests at x 100 while finger 1 travels from 500 to 100. That is 400 units to the
        // left, but on the second touch, so the lane stays 1.
        level.Input.TouchAt(0, new Touch(0, TouchPhase.Began, new Vector2(100, 100), 1));
        level.Input.TouchAt(1, new Touch(0, TouchPhase.Stationary, new Vector2(100, 100), 1));
        level.Input.TouchAt(1, new Touch(1, TouchPhase.Began, new Vector2(500, 100), 1));
        level.Input.TouchAt(2, new Touch(0, TouchPhase.Stationary, new Vector2(100, 100), 1));
        level.Input.TouchAt(2, new Touch(1, TouchPhase.Ended, new Vector2(100, 100), 1));
        level.Test.Frames(3);
        Assert.Equal(1, level.Swipe.currentLane);

        // Finger 0 lifts where it started, which is no swipe. Finger 1 begins in that same frame
        // but is still second, so its start is not recorded. One frame later it is the sole touch,
        // and from the recorded x 100 its end at 560 is 460 to the right: lane 4.
        level.Input.TouchAt(3, new Touch(0, TouchPhase.Ended, new Vector2(100, 100), 1));
        level.Input.TouchAt(3, new Touch(1, TouchPhase.Began, new Vector2(500, 100), 1));
        level.Input.TouchAt(4, new Touch(1, TouchPhase.Ended, new Vector2(560, 100), 1));
        level.Test.Frames(2);
        Assert.Equal(4, level.Swipe.currentLane);
    }

    [Fact]
    public void The_forward_speed_is_imposed_on_every_physics_step_and_a_pause_still_reads_swipes()
    {
        using var level = new LevelWorld();
        level.Test.Frames(30);
        level.Swipe.speedF = 0f;
        // A speed of 50 given by hand must be gone after a frame, because speedF, now 0, is
        // written over it; z then holds still for 30 frames.
        level.Body.Velocity = new Vector3(0f, 0f, 50f);
        level.Test.Frames(1);
        var z = level.Player.Transform.Position.Z;
        level.Test.Frames(30);
        Assert.Equal(z, level.Player.Transform.Position.Z, 4);

        // With time stopped the swipe still moves the target to 3, but the slide depends on scaled
        // time and x stays at 0.
        level.World.Time.TimeScale = 0f;
        level.Input.Swipe(Origin, new Vector2(200, 0), frames: 2, atFrame: level.Input.Frame);
        level.Test.Frames(20);
        Assert.Equal(3f, level.Swipe.horizontalTargetPosition.X);
        Assert.Equal(0f, level.Player.Transform.Position.X);

        level.World.Time.TimeScale = 1f;
        level.Swipe.speedF = 9f;
        level.Test.Frames(30);
        Assert.Equal(3f, level.Player.Transform.Position.X);
        // Thirty frames are half a second, so a speed of 9 adds 4.5; the three units sideways take
        // about 17 of those frames.
        Assert.Equal(z + (9f * 0.5f), level.Player.Transform.Position.Z, 1);
    }

    /// <summary>
    /// The cast throws if the animator's controller is not a RunnerPose, so a changed setup fails
    /// at once.
    /// </summary>
    private static RunnerPose Pose(LevelWorld level) => (RunnerPose)level.Player.GetComponent<Animator>()!.Controller!;
}
