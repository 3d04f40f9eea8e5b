using System.Numerics;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Physics;

public sealed class RaycastTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    // A floor with its top at y = 0 under a ray cast straight down from y = 5.
    [Theory]
    [InlineData("hits the floor", 10f, "floor", 5f)]
    [InlineData("reaches exactly its length", 5f, "floor", 5f)]
    [InlineData("stops short of the floor", 4.9f, null, 0f)]
    [InlineData("passes through a trigger", 10f, "floor", 5f)]
    [InlineData("passes over the caster's own colliders", 10f, "floor", 5f)]
    [InlineData("hits another body", 10f, "Player", 2.5f)]
    [InlineData("passes over an inactive object", 10f, "floor", 5f)]
    [InlineData("misses beside the floor", 10f, null, 0f)]
    [InlineData("misses pointing up", 10f, null, 0f)]
    public void A_ray_finds_the_nearest_solid_within_its_length(string scene, float length, string? expectedTag, float expectedDistance)
    {
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var origin = new Vector3(0, 5, 0);
        var direction = -Vector3.UnitY;
        GameObject? caster = null;
        switch (scene)
        {
            case "passes through a trigger":
                Box("gate", new Vector3(0, 2, 0), Vector3.One).GetComponent<BoxCollider>()!.IsTrigger = true;
                break;
            case "passes over the caster's own colliders":
            case "hits another body":
                caster = Box("Player", new Vector3(0, 1.5f, 0), Vector3.One);
                caster.AddComponent<Rigidbody>().IsKinematic = true;
                var hat = t.World.CreateObject("hat", caster.Transform);
                hat.Tag = "Player";
                hat.Transform.LocalPosition = new Vector3(0, 0.75f, 0);
                hat.AddComponent<BoxCollider>().Size = new Vector3(1, 0.5f, 1);
                if (scene == "hits another body")
                {
                    caster = null;
                }

                break;
            case "passes over an inactive object":
                Box("crate", new Vector3(0, 1, 0), Vector3.One).SetActive(false);
                break;
            case "misses beside the floor":
                origin.X = 6;
                break;
            case "misses pointing up":
                direction = Vector3.UnitY;
                break;
        }

        var found = t.World.Physics.Raycast(origin, direction, length, out var hit, caster);

        Assert.Equal(expectedTag is not null, found);
        if (found)
        {
            Assert.Equal(expectedTag, hit.Collider.GameObject.Tag);
            Assert.Equal(expectedDistance, hit.Distance, 4);
            Assert.Equal(origin.Y - expectedDistance, hit.Point.Y, 4);
        }
    }

    private GameObject Box(string tag, Vector3 centre, Vector3 size)
    {
        var o = t.World.CreateObject(tag);
        o.Tag = tag;
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }
}
