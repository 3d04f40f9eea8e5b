/*
 * Judges the runner's body by where its named parts sit in local space: in a slide, at a
 * standstill, and in the air after a revive. Each test drives a level through a swipe, a speed
 * change or a crash, lets frames pass so the pose can settle, then holds the positions against
 * thresholds. Part reads one position, while StrideSpread and LeadKneeRise reduce several to the
 * single number a test compares. StrideSpread steps the world itself, so measuring also moves the
 * run on.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game.RunnerCore;
using Runner.Tests.Game.Runflow;
using Runner.Tests.Support;

namespace Runner.Tests.Game.RunnerCore;

public class RunnerPoseTests
{
    [Fact]
    public void The_slide_lies_back_with_the_lead_leg_out_ahead_and_beside_the_body_on_the_low_collider()
    {
        using var level = new LevelWorld();
        // The drag of -150 in y starts the slide. The ten frames after it cover the two frames of
        // the swipe and leave the rest for the body to lie back.
        level.Input.Swipe(new Vector2(270f, 500f), new Vector2(0f, -150f), frames: 2, atFrame: 0);
        level.Test.Frames(10);
        Vector3 At(string part) => level.Player.Transform.Find(part)!.LocalPosition;

        Assert.True(((RunnerPose)level.Player.GetComponent<Animator>()!.Controller!).IsCrouching);
        Assert.Equal(RunnerPose.CrouchingSize, level.Player.GetComponent<BoxCollider>()!.Size);

        // Seen from behind and above, the leg ahead shows only past the head and beside the shirt.
        var (hips, head, lead) = (At("cadera"), At("cabeza"), At("pierna izquierda"));
        Assert.True(head.Z < hips.Z - 0.5f, $"head at z {head.Z}");
        Assert.True(head.Y < 0.8f, $"head at y {head.Y}");
        Assert.True(lead.Z > hips.Z + 0.3f, $"lead leg at z {lead.Z}");
        // The torso's X scale is taken as the full width of the shirt, so half of it is the
        // distance from the middle to an edge. The lead leg lies on the negative X side, hence the
        // negated bound.
        float shirtHalfWidth = level.Player.Transform.Find("torso")!.LocalScale.X / 2f;
        Assert.True(lead.X < -shirtHalfWidth, $"lead leg at x {lead.X}, the shirt reaches {-shirtHalfWidth}");
    }

    [Fact]
    public void A_runner_held_still_stands_with_its_legs_together_and_strides_again_once_it_runs()
    {
        using var level = new LevelWorld();
        level.Test.Seconds(0.5f);
        Assert.True(StrideSpread(level, 1f) > 0.3f, "the runner does not stride while it runs");

        level.Swipe.speedF = 0f;
        // The half second lets the legs leave the running pose first; a stride still ending would
        // otherwise count towards the widest gap.
        level.Test.Seconds(0.5f);
        Assert.True(StrideSpread(level, 1f) < 0.05f, "a runner held still runs on the spot");

        level.Swipe.speedF = 9f;
        level.Test.Seconds(0.5f);
        Assert.True(StrideSpread(level, 1f) > 0.3f, "the runner does not stride again");
    }

    [Fact]
    public void A_runner_revived_after_crashing_on_its_way_up_comes_down_in_the_fall_pose_and_jumps_as_ever_after()
    {
        using var rig = new RunRig();
        var anim = rig.Level.Player.GetComponent<Animator>()!;
        rig.Level.Swipe.Saltar();
        rig.Level.Test.Frames(2);
        // At 1.2 units the wall is met while the runner is still rising, and a width of 20 makes
        // the lane irrelevant. CrashAhead does not fit here, as its wall stands 4 units ahead. The
        // velocity check below confirms that the crash did come on the way up.
        var wall = rig.Wall(ahead: 1.2f, width: 20f);
        rig.Level.Test.RunUntil(() => rig.RevivePanel.ActiveSelf, maxFrames: 600, what: "the crash");
        rig.World.Destroy(wall);
        Assert.True(rig.Level.Player.GetComponent<Rigidbody>()!.Velocity.Y > 3f, "the runner was not rising when it crashed");

        rig.Revive.RegenerarJugador();

        // A frame for the controller to find the road under the runner it was just put back on.
        rig.Level.Test.Frames(1);
        var airborne = 0;
        // The wait ends only when Jump is off after having been on, so a first frame with the flag
        // still down is not taken for a landing. The pose is checked on each airborne frame, and
        // the count checked afterwards keeps a hop of a few frames from passing.
        rig.Level.Test.RunUntil(
            () =>
            {
                if (anim.GetBool("Jump"))
                {
                    airborne++;
                    Assert.True(LeadKneeRise(rig.Level) < 0.15f, "the revived runner takes off in the jump pose");
                }

                return airborne > 0 && !anim.GetBool("Jump");
            },
            maxFrames: 600,
            what: "the revived runner landing");
        Assert.True(airborne > 10, $"in the air {airborne} frames");
        rig.Level.Test.Seconds(4f);

        rig.Level.Swipe.Saltar();
        rig.Level.Test.RunUntil(() => anim.GetBool("Jump"), maxFrames: 60, what: "the jump");
        rig.Level.Test.Frames(2);
        Assert.True(LeadKneeRise(rig.Level) > 0.3f, "a jump after the revive does not take off in the jump pose");
    }

    private static Vector3 Part(LevelWorld level, string name) => level.Player.Transform.Find(name)!.LocalPosition;

    /// <summary>How far apart the feet swing along the road, at its widest over the next <paramref name="seconds"/>.</summary>
    private static float StrideSpread(LevelWorld level, float seconds)
    {
        var widest = 0f;
        // The widest gap over the window is kept because the feet pass each other while running: a
        // single frame could read close to zero at full stride.
        for (var i = 0; i < (int)(seconds / TestWorld.FrameDelta); i++)
        {
            level.Test.Frames(1);
            widest = MathF.Max(widest, MathF.Abs(Part(level, "pierna izquierda").Z - Part(level, "pierna derecha").Z));
        }

        return widest;
    }

    /// <summary>How far the lead leg is raised forward towards the hips: a take-off lifts the knee, a fall reaches down for the road.</summary>
    private static float LeadKneeRise(LevelWorld level) => Part(level, "pierna izquierda").Y - (Part(level, "cadera").Y - 0.05f - 0.43f);
}
