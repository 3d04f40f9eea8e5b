/*
 * Guards against a collider answering with an out-of-date world box. Each case reads the box once,
 * makes one kind of change to the parent, the child or the shape, then reads it again and compares
 * centre and depth. A ray cast down through the new centre then checks that physics queries agree
 * with the box.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Physics;

/// <summary>A collider's world box, read once, follows every later change of its transform chain or shape, and rays see it there.</summary>
public sealed class ColliderBoundsTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    [Theory]
    [InlineData("parent moved", 10f, 11f, 2f)]
    [InlineData("parent scaled", 0f, 10f, 4f)]
    [InlineData("parent turned", 0f, -5f, 2f)]
    [InlineData("turned with an offset centre", 0f, 7f, 2f)]
    [InlineData("turned about its own centre", 0f, 5f, 2f)]
    [InlineData("resized", 0f, 5f, 4f)]
    [InlineData("turned, then moved before anything read it", 0f, 9f, 2f)]
    [InlineData("parent turned, then itself moved", 0f, -9f, 2f)]
    public void The_box_follows_the_change(string change, float centreX, float centreZ, float depth)
    {
        var parent = t.World.CreateObject("parent");
        var child = t.World.CreateObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 0.5f, 5f);
        var box = child.AddComponent<BoxCollider>();
        // Width and depth are equal, so a quarter turn leaves the depth at 2 and only the centre
        // can show an error.
        box.Size = new Vector3(2f, 1f, 2f);
        if (change == "turned with an offset centre")
        {
            // Set before the first read, so that the turn is the only later change. Turning by -90
            // degrees swings the offset of 2 from x to z, which puts the centre at 5 + 2 = 7.
            box.Center = new Vector3(2f, 0f, 0f);
        }

        // The value is not needed, but the read is: without it the later read would be the first,
        // and a stale box could not show.
        _ = box.Bounds;
        t.Frames(1);
        switch (change)
        {
            case "parent moved": parent.Transform.Position = new Vector3(10f, 0f, 6f); break;
            case "parent scaled": parent.Transform.LocalScale = new Vector3(1f, 1f, 2f); break;
            case "parent turned": parent.Transform.SetLocalEuler(0f, 180f, 0f); break;
            case "turned with an offset centre" or "turned about its own centre": child.Transform.SetLocalEuler(0f, -90f, 0f); break;
            case "resized": box.Size = new Vector3(2f, 1f, 4f); break;
            // Two changes with no read between them must both count: the depth stays 2 and the
            // centre goes to z = 9.
            case "turned, then moved before anything read it":
                child.Transform.SetLocalEuler(0f, -90f, 0f);
                child.Transform.LocalPosition = new Vector3(0f, 0.5f, 9f);
                break;
            // The parent's half turn must still apply to the child's new place, so local z = 9
            // becomes world z = -9.
            case "parent turned, then itself moved":
                parent.Transform.SetLocalEuler(0f, 180f, 0f);
                child.Transform.LocalPosition = new Vector3(0f, 0.5f, 9f);
                break;
        }

        var b = box.Bounds;
        Assert.Equal(centreX, b.Center.X, 3);
        Assert.Equal(centreZ, b.Center.Z, 3);
        Assert.Equal(depth, b.Size.Z, 3);
        // The ray starts at y = 5, above the box, and is long enough to pass right through it.
        Assert.True(t.World.Physics.Raycast(new Vector3(b.Center.X, 5f, b.Center.Z), -Vector3.UnitY, 10f, out var hit), "a ray should find the box where it now is");
        Assert.Equal(box, hit.Collider);
    }
}
