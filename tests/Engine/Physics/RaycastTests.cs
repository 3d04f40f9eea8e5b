/*
 * Checks which collider a ray hits and how far away, and that a repeated ray never gives an old
 * answer. The first test builds one scene per case and casts once. The second casts down from a
 * fixed point, changes one thing, and casts again without stepping the world, so each change has
 * to show at once. Hits are recognised by the tag that the Box helper sets.
 */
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
            // If the gate were solid the ray would stop on its top at y = 2.5, a distance of 2.5
            // instead of 5.
            case "passes through a trigger":
                Box("gate", new Vector3(0, 2, 0), Vector3.One).GetComponent<BoxCollider>()!.IsTrigger = true;
                break;
            case "passes over the caster's own colliders":
            // Both scenes build the same body and differ only in whether it is named as the
            // caster.
            case "hits another body":
                caster = Box("Player", new Vector3(0, 1.5f, 0), Vector3.One);
                caster.AddComponent<Rigidbody>().IsKinematic = true;
                var hat = t.World.CreateObject("hat", caster.Transform);
                hat.Tag = "Player";
                // The hat spans y = 2 to 2.5, on top of a box that ends at y = 2. Its distance of
                // 2.5 shows that the child was hit, as the box below would give 3.
                hat.Transform.LocalPosition = new Vector3(0, 0.75f, 0);
                hat.AddComponent<BoxCollider>().Size = new Vector3(1, 0.5f, 1);
                if (scene == "hits another body")
                {
                    // With no caster named, nothing is passed over and the same colliders stop the
                    // ray.
                    caster = null;
                }

                break;
            case "passes over an inactive object":
                // Its top is at y = 1.5, so a ray that still saw it would report 3.5.
                Box("crate", new Vector3(0, 1, 0), Vector3.One).SetActive(false);
                break;
            case "misses beside the floor":
                // The floor ends at x = 5, so the ray passes one unit beside it.
                origin.X = 6;
                break;
            case "misses pointing up":
                direction = Vector3.UnitY;
                break;
        }

        var found = t.World.Physics.Raycast(origin, direction, length, out var hit, caster);

        Assert.Equal(expectedTag is not null, found);
        // The hit is read only when something was found; a miss is checked by the returned value
        // alone.
        if (found)
        {
            Assert.Equal(expectedTag, hit.Collider.GameObject.Tag);
            Assert.Equal(expectedDistance, hit.Distance, 4);
            // The ray points straight down in each case that hits, so the point lies the distance
            // below the origin.
            Assert.Equal(origin.Y - expectedDistance, hit.Point.Y, 4);
        }
    }

    // Two casts straight down from one point in one frame share one query: whatever changes between them must show.
    [Theory]
    [InlineData("nothing", "crate", 4f)]
    [InlineData("a shorter reach", null, 0f)]
    [InlineData("the crate switched off", "floor", 5f)]
    [InlineData("the crate's collider disabled", "floor", 5f)]
    [InlineData("the crate made a trigger", "floor", 5f)]
    [InlineData("the crate destroyed", "floor", 5f)]
    [InlineData("the crate moved aside", "floor", 5f)]
    [InlineData("the crate resized", "crate", 3.5f)]
    [InlineData("a block put above it", "block", 1f)]
    public void A_second_cast_down_from_the_same_point_sees_what_changed(string change, string? expectedTag, float expectedDistance)
    {
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        // Covers y = 0 to 1, so from y = 5 its top is 4 away and the floor 5.
        var crate = Box("crate", new Vector3(0, 0.5f, 0), Vector3.One);
        var origin = new Vector3(0, 5, 0);
        var length = 10f;
        // A short cast that misses comes first: its empty answer must not be reused for the longer
        // cast from the same point.
        Assert.True(t.World.Physics.Raycast(origin, -Vector3.UnitY, 1f, out _) is false);
        Assert.True(t.World.Physics.Raycast(origin, -Vector3.UnitY, length, out var first));
        Assert.Equal("crate", first.Collider.GameObject.Tag);
        switch (change)
        {
            case "a shorter reach":
                // Just short of the crate at 4, so the hit found by the longer cast must not come
                // back.
                length = 3.9f;
                break;
            case "the crate switched off":
                crate.SetActive(false);
                break;
            case "the crate's collider disabled":
                crate.GetComponent<BoxCollider>()!.Enabled = false;
                break;
            case "the crate made a trigger":
                crate.GetComponent<BoxCollider>()!.IsTrigger = true;
                break;
            case "the crate destroyed":
                // No step follows, so the crate has to be gone from queries as soon as it is
                // destroyed.
                t.World.Destroy(crate);
                break;
            case "the crate moved aside":
                // The crate now spans x = 2.5 to 3.5, clear of the ray at x = 0.
                crate.Transform.Position = new Vector3(3, 0.5f, 0);
                break;
            case "the crate resized":
                // It grows both ways from its centre at y = 0.5, so the top rises to 1.5 and the
                // distance falls to 3.5.
                crate.GetComponent<BoxCollider>()!.Size = new Vector3(1, 2, 1);
                break;
            case "a block put above it":
                // A collider that did not exist at the first cast. Its top is at y = 4, so it is
                // hit after 1 unit, before the crate.
                Box("block", new Vector3(0, 3.5f, 0), Vector3.One);
                break;
        }

        var found = t.World.Physics.Raycast(origin, -Vector3.UnitY, length, out var hit);

        Assert.Equal(expectedTag is not null, found);
        if (found)
        {
            Assert.Equal(expectedTag, hit.Collider.GameObject.Tag);
            Assert.Equal(expectedDistance, hit.Distance, 4);
        }
    }

    private GameObject Box(string tag, Vector3 centre, Vector3 size)
    {
        var o = t.World.CreateObject(tag);
        // The expected values name this tag, so it has to differ between the boxes of a scene that
        // must be told apart.
        o.Tag = tag;
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }
}
