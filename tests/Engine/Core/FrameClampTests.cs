/*
 * Feeds a world one five-second frame and checks that fixed steps, delta time and scaled clock all
 * stay within a third of a second.
 */
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Core;

public sealed class FrameClampTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_five_second_frame_runs_at_most_a_third_of_a_second_of_fixed_steps(int framesBefore)
    {
        using var t = new TestWorld();
        var r = t.World.CreateObject("r").AddComponent(new Recorder());
        // One to six frames of 1/60 s leave different remainders of a 0.02 step, such as about
        // 0.0167 after one and 0.01 after three.
        t.Frames(framesBefore + 1);
        var before = r.Count("FixedUpdate");
        var clock = t.World.Time.ScaledSeconds;

        t.World.Step(5f);

        var steps = r.Count("FixedUpdate") - before;
        // At a step of 0.02 this admits 15 or 16 steps; 17 would make 0.34.
        Assert.InRange(steps * t.World.Time.FixedDeltaTime, 0.3f, (1f / 3f) + 1e-6f);
        Assert.Equal(1f / 3f, t.World.Time.DeltaTime, 6);
        Assert.Equal(1d / 3d, t.World.Time.ScaledSeconds - clock, 6);
    }
}
