/*
 * Checks the keyboard controller inside a full level built with keyboardRunner on. Keys are
 * pressed for a given frame number and the level is then stepped, so a press must be queued before
 * the frame that should see it. Lane, pause and crouch keys are handled once a frame, while the
 * jump is handled in physics steps, which is why that test picks its own frame lengths.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game.RunnerCore;
using Runner.Platform;
using Runner.Tests.Game.Scenes;
using Runner.Tests.Support;

namespace Runner.Tests.Game.RunnerCore;

public class PlayerCJunTests
{
    /// <summary>
    /// The rows with two keys show which one wins: Escape over Left, T over Left, Left over Right,
    /// Right over C. A lane key moves by 3, so from lane 1 Left gives -2 and Right gives 4.
    /// </summary>
    public static TheoryData<Key[], float, float, int, bool> KeyFrames => new()
    {
        { [Key.Escape, Key.Left], 0f, 9f, 1, false },
        { [Key.T, Key.Left], 1f, 0f, 1, false },
        { [Key.Left, Key.Right], 1f, 9f, -2, false },
        { [Key.Right, Key.C], 1f, 9f, 4, false },
        { [Key.C], 1f, 9f, 1, true },
    };

    [Theory]
    [MemberData(nameof(KeyFrames))]
    public void One_key_acts_per_frame_in_a_fixed_order(Key[] keys, float timeScale, float speed, int lane, bool crouched)
    {
        using var level = new LevelWorld(keyboardRunner: true);
        level.Test.Frames(2);
        foreach (var key in keys)
        {
            level.Input.Press(key, level.Input.Frame);
        }

        level.Test.Frames(1);

        Assert.Equal(timeScale, level.World.Time.TimeScale);
        Assert.Equal(speed, level.Keys.speedF);
        Assert.Equal(lane, level.Keys.currentLane);
        Assert.Equal(crouched, Pose(level).IsCrouching);
        // The same sound marks a lane change and a crouch, and plays once; a pause or a stop
        // leaves it silent.
        Assert.Equal(crouched || lane != 1 ? 1 : 0, level.Player.GetComponent<AudioSource>()!.CountPlayed(level.Keys.sonido[1]));
    }

    [Fact]
    public void Escape_toggles_its_own_pause_whatever_else_set_the_time_scale()
    {
        using var level = new LevelWorld(keyboardRunner: true);
        level.Test.Frames(1);
        // Time is stopped from outside, so the first Escape only sets the controller's own pause
        // and the scale stays 0; the second lifts it to 1. A toggle based on the time scale would
        // have given 1 at the first press.
        level.World.Time.TimeScale = 0f;
        level.Input.Press(Key.Escape, level.Input.Frame);
        level.Test.Frames(1);
        Assert.Equal(0f, level.World.Time.TimeScale);

        level.Input.Press(Key.Escape, level.Input.Frame);
        level.Test.Frames(1);
        Assert.Equal(1f, level.World.Time.TimeScale);
    }

    [Fact]
    public void Arrow_lanes_have_no_bound()
    {
        using var level = new LevelWorld(keyboardRunner: true);
        for (var i = 0; i < 3; i++)
        {
            // Presses fall on frames 0, 2 and 4, so each counts as a new one. Three moves of 3
            // take the lane from 1 to 10 and x from 0 to 9.
            level.Input.Press(Key.Right, i * 2);
        }

        level.Test.Frames(120);
        Assert.Equal(10, level.Keys.currentLane);
        Assert.Equal(9f, level.Keys.horizontalTargetPosition.X);
        Assert.Equal(9f, level.Player.Transform.Position.X);
    }

    [Fact]
    public void Space_acts_in_each_physics_step_of_its_frame_and_only_on_the_ground()
    {
        using var level = new LevelWorld(keyboardRunner: true);
        var sounds = level.Player.GetComponent<AudioSource>()!;
        var jump = level.Keys.sonido[2];
        // Frames as long as a physics step keep the two together, so the 0.005 frame below
        // contains no step.
        level.Test.Frames(10, 0.02f);

        // A frame too short for a physics step never sees the press.
        level.Input.Press(Key.Space, level.Input.Frame);
        level.Test.Frames(1, 0.005f);
        Assert.Equal(0, sounds.CountPlayed(jump));
        Assert.Equal(0f, level.Body.Velocity.Y, 3);

        level.Test.Frames(5, 0.02f);
        level.Input.Press(Key.Space, level.Input.Frame);
        // With the 0.005 left over this makes 0.065 seconds, which holds three steps of 0.02, and
        // the one press sounds the jump in each.
        level.Test.Frames(1, 0.06f);
        Assert.Equal(3, sounds.CountPlayed(jump));

        level.Test.RunUntil(() => level.Keys.IsGrounded && level.Body.Velocity.Y == 0f, 300, what: "landing");
        // Lifted by position alone, the runner has no upward speed, so any found afterwards could
        // only come from a jump.
        level.Player.Transform.Position = new Vector3(0f, 4f, level.Player.Transform.Position.Z);
        level.Input.Press(Key.Space, level.Input.Frame);
        level.Test.Frames(1, 0.02f);
        Assert.Equal(3, sounds.CountPlayed(jump));
        Assert.True(level.Body.Velocity.Y <= 0f);
    }

    [Fact]
    public void After_T_the_runner_stands_until_the_next_speed_tier()
    {
        using var level = new LevelWorld(keyboardRunner: true);
        level.Test.Frames(10);
        // The twelve frames up to the standstill check add 0.6 metres, reaching 99.6, so no tier
        // can restart the runner too early.
        level.Meter.metros = 99f;
        level.Input.Press(Key.T, level.Input.Frame);
        level.Test.Frames(2);
        var z = level.Player.Transform.Position.Z;
        level.Test.Frames(10);
        Assert.Equal(z, level.Player.Transform.Position.Z, 3);

        level.Test.RunUntil(() => level.Meter.metros >= 100f, 60, what: "100 metres");
        level.Test.Frames(10);
        // The tier overwrites the 0 that T left, and that alone sets the runner moving again.
        Assert.Equal(10f, level.Keys.speedF);
        Assert.True(level.Player.Transform.Position.Z > z + 1f);
    }

    /// <summary>
    /// The cast throws if the player's animator has another kind of controller.
    /// </summary>
    private static RunnerPose Pose(LevelWorld level) => (RunnerPose)level.Player.GetComponent<Animator>()!.Controller!;
}
