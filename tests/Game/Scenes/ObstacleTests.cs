/*
 * Plays one obstacle and one action per case and judges the outcome from two things: the tags the
 * player touched and where it ended up. The loop acts once, normally at a set distance before the
 * obstacle, and keeps running for 240 frames so that a jump has landed or a fall has gone deep
 * before the position is read.
 */
using System.Numerics;
using Runner.Game;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Scenes;

public class ObstacleTests
{
    [Theory]
    [InlineData("hurdle", "none", "blocked")]
    [InlineData("hurdle", "jump", "passes")]
    [InlineData("bar", "none", "blocked")]
    [InlineData("bar", "jump", "blocked")]
    [InlineData("bar", "crouch", "passes")]
    [InlineData("gap", "none", "falls")]
    [InlineData("gap", "jump", "passes")]
    [InlineData("none", "off the road", "falls")]
    public void What_the_runner_does_decides_whether_it_gets_past(string obstacle, string action, string outcome)
    {
        using var rig = new ObstacleRig(obstacle);
        var player = rig.Player.Transform;
        var acted = false;
        for (var frame = 0; frame < 240; frame++)
        {
            var lead = action == "crouch" ? 3f : 3.5f;
            if (!acted && (action == "off the road" || player.Position.Z >= ObstacleRig.ObstacleZ - lead))
            {
                // The flag allows one action per run. Leaving the road does not wait for the
                // obstacle and happens in the first pass, while "none" sets the flag and matches
                // no case in Act.
                acted = true;
                Act(rig, action);
            }

            rig.Test.Frames(1);
        }

        var position = player.Position;
        switch (outcome)
        {
            case "passes":
                Assert.DoesNotContain(Tags.Colision, rig.Contacts.Tags);
                Assert.True(position.Z > ObstacleRig.ObstacleZ + 10f, $"stopped at z {position.Z}");
                // Near y 0 the runner is back on the road, so a pass that ended in the air fails.
                Assert.InRange(position.Y, -0.05f, 0.05f);
                break;
            case "blocked":
                Assert.Contains(Tags.Colision, rig.Contacts.Tags);
                Assert.True(position.Z < ObstacleRig.ObstacleZ, $"went through, to z {position.Z}");
                break;
            default:
                Assert.Contains(Tags.Colision, rig.Contacts.Tags);
                Assert.True(position.Y < -3f, $"did not fall, y {position.Y}");
                break;
        }
    }

    private static void Act(ObstacleRig rig, string action)
    {
        switch (action)
        {
            case "jump":
                rig.Swipe.Saltar();
                break;
            case "crouch":
                rig.Swipe.Agacharse();
                break;
            case "off the road":
                // One step to the left still ends in a lane, so it takes two to leave the road.
                rig.Swipe.ChangeLane(-3);
                rig.Swipe.ChangeLane(-3);
                break;
        }
    }
}
