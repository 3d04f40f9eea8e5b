/*
 * Checks that a trigger contact which sets the time scale to zero ends the fixed steps still due
 * in the same frame.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Core;

public sealed class FreezeOnContactTests
{
    [Fact]
    public void A_contact_that_sets_the_time_scale_to_zero_stops_the_rest_of_a_long_frame()
    {
        using var t = new TestWorld();
        var wall = t.World.CreateObject("wall");
        wall.Transform.Position = new Vector3(0, 0, 1);
        wall.AddComponent<BoxCollider>().IsTrigger = true;
        var runner = t.World.CreateObject("runner");
        runner.AddComponent<BoxCollider>();
        var body = runner.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(0, 0, 10);
        runner.AddComponent<Freezer>();
        // Shorter than one fixed step, so the runner gets its first frame without moving.
        t.Frames(1, 0.001f);

        // Room for 15 steps of 0.02 s; at speed 10 they would carry the runner 3 units if the
        // contact did not stop them.
        t.Frames(1, 0.3f);

        Assert.Equal(0f, t.World.Time.TimeScale);

        // The first step of the long frame carries the box 0.2 into the trigger; none runs after it.
        Assert.InRange(runner.Transform.Position.Z, 0f, 0.21f);
    }

    private sealed class Freezer : Behaviour
    {
        protected override void OnTriggerEnter(Collider other) => Time.TimeScale = 0f;
    }
}
