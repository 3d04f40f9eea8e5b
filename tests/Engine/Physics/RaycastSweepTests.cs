using System.Numerics;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Physics;

/// <summary>
/// Rays through a field of boxes find what testing every box in turn finds: straight down, level along the road,
/// and slanting; boxes edge to edge with the ray, triggers and switched-off boxes among them.
/// </summary>
public sealed class RaycastSweepTests
{
    [Theory]
    [InlineData(1, 0f, -1f, 0f)]
    [InlineData(2, 0f, 0f, -1f)]
    [InlineData(3, 0f, -0.3f, -1f)]
    [InlineData(4, 0.2f, -0.4f, -1f)]
    [InlineData(5, 1f, 0f, 0f)]
    public void Every_ray_meets_the_nearest_box_that_testing_each_box_meets(int seed, float dx, float dy, float dz)
    {
        using var t = new TestWorld();
        var random = new Random(seed);
        var boxes = new List<BoxCollider>();
        for (var i = 0; i < 120; i++)
        {
            var box = t.World.CreateObject($"box{i}").AddComponent<BoxCollider>();
            // Whole and half units, so many boxes start or end exactly where a ray runs.
            box.Transform.Position = new Vector3(random.Next(-8, 9) * 0.5f, random.Next(-4, 9) * 0.5f, random.Next(0, 120) * 0.5f);
            box.Size = new Vector3(random.Next(1, 7) * 0.5f, random.Next(1, 5) * 0.5f, random.Next(1, 9) * 0.5f);
            box.IsTrigger = i % 9 == 0;
            box.Enabled = i % 11 != 0;
            boxes.Add(box);
        }

        var aim = new Vector3(dx, dy, dz);
        var direction = Vector3.Normalize(aim);
        for (var ray = 0; ray < 400; ray++)
        {
            var origin = new Vector3(random.Next(-12, 13) * 0.5f, random.Next(0, 12) * 0.5f, random.Next(0, 130) * 0.5f);
            var length = random.Next(1, 40) * 0.5f;

            var found = t.World.Physics.Raycast(origin, aim, length, out var hit);

            var nearest = float.MaxValue;
            foreach (var b in boxes)
            {
                if (!b.IsTrigger && b.Enabled && !b.Bounds.Contains(origin) && b.Bounds.Raycast(origin, direction, length, out var d) && d < nearest)
                {
                    nearest = d;
                }
            }

            Assert.Equal(nearest != float.MaxValue, found);
            Assert.Equal(found ? nearest : 0f, hit.Distance);
        }
    }
}
