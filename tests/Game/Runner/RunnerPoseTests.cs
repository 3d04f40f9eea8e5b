using System.Numerics;
using Runner.Engine;
using Runner.Game.RunnerCore;
using Runner.Tests.Support;

namespace Runner.Tests.Game.RunnerCore;

public class RunnerPoseTests
{
    [Fact]
    public void The_slide_lies_back_with_the_lead_leg_out_ahead_and_beside_the_body_on_the_low_collider()
    {
        using var level = new LevelWorld();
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
        float shirtHalfWidth = level.Player.Transform.Find("torso")!.LocalScale.X / 2f;
        Assert.True(lead.X < -shirtHalfWidth, $"lead leg at x {lead.X}, the shirt reaches {-shirtHalfWidth}");
    }
}
