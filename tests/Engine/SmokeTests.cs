/*
 * Drops a box on a floor and checks that physics, colliders and collision callbacks work together.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine;

public class SmokeTests
{
    [Fact]
    public void A_box_falls_onto_a_floor_and_rests_there_with_one_contact()
    {
        using var t = new TestWorld();
        var floor = t.World.CreateObject("floor");
        floor.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10);
        var box = t.World.CreateObject("box");
        box.Transform.Position = new Vector3(0, 3, 0);
        box.AddComponent<BoxCollider>();
        var body = box.AddComponent<Rigidbody>();
        var counter = box.AddComponent<ContactCounter>();

        t.Seconds(3);

        // The floor is centred on the origin, so its top is at 0.5, and the unit box's centre
        // rests half a unit above that.
        Assert.Equal(1f, box.Transform.Position.Y, 3);
        Assert.Equal(0f, body.Velocity.Y);
        // A second begin would mean that the resting box had lost contact and touched down again.
        Assert.Equal(1, counter.Begins);
    }

    private sealed class ContactCounter : Behaviour
    {
        public int Begins { get; private set; }

        protected override void OnCollisionEnter(Collision collision) => Begins++;
    }
}
