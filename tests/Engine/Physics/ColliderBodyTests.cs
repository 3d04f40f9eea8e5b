/*
 * Checks that a collider on a child object belongs to the rigid body above it, and that this link
 * follows changes of the object tree. The first test builds the link in two orders and lets the
 * pair fall; the second breaks it and checks that the collider stays behind, still solid to rays.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Physics;

public sealed class ColliderBodyTests
{
    [Theory]
    [InlineData("body added after its child's collider")]
    [InlineData("collider moved under a body")]
    public void A_collider_below_a_body_lands_with_it_on_the_floor(string how)
    {
        using var t = new TestWorld();
        // Centred on the origin and 1 high, so its top is at y = 0.5 and a unit box rests on it
        // with its centre at y = 1.
        var floor = t.World.CreateObject("floor");
        floor.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10);
        var root = t.World.CreateObject("root");
        root.Transform.Position = new Vector3(0, 4, 0);
        var part = t.World.CreateObject("part");
        part.AddComponent<BoxCollider>();
        // Here the collider is already below the root when the body arrives; in the other branch
        // the body is there first and the collider is moved under it.
        if (how == "body added after its child's collider")
        {
            part.Transform.SetParent(root.Transform);
            root.AddComponent<Rigidbody>();
        }
        else
        {
            root.AddComponent<Rigidbody>();
            part.Transform.SetParent(root.Transform);
        }

        var body = root.GetComponent<Rigidbody>()!;

        t.Seconds(3);

        Assert.Same(body, part.GetComponent<BoxCollider>()!.AttachedRigidbody);
        Assert.Equal(1f, part.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_collider_taken_from_under_its_body_stays_where_it_is()
    {
        using var t = new TestWorld();
        var root = t.World.CreateObject("root");
        root.AddComponent<Rigidbody>().UseGravity = true;
        var part = t.World.CreateObject("part", root.Transform);
        part.Transform.LocalPosition = new Vector3(0, 5, 0);
        part.AddComponent<BoxCollider>();

        // The world position is kept, so the part stays at y = 5 while the root falls away without
        // it.
        part.Transform.SetParent(null, keepWorld: true);
        t.Seconds(1);

        Assert.Null(part.GetComponent<BoxCollider>()!.AttachedRigidbody);
        Assert.Equal(5f, part.Transform.Position.Y, 3);
        // The part has the only collider in this world, so a hit proves that it can still be found
        // after leaving its body.
        Assert.True(t.World.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 20f));
    }
}
