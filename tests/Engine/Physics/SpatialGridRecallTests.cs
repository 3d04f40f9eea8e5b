using System.Numerics;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Physics;

/// <summary>
/// A query the grid answers from an answer it kept must hand back exactly what walking its slices hands back,
/// in the same order (the physics' results depend on it), through colliders entering, leaving and moving.
/// </summary>
public sealed class SpatialGridRecallTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_kept_answer_is_the_walk_s_own_answer_after_every_change(int seed)
    {
        using var t = new TestWorld();
        var random = new Random(seed);
        var grid = new SpatialGrid();
        var colliders = new List<BoxCollider>();
        for (var i = 0; i < 40; i++)
        {
            var box = t.World.CreateObject($"box{i}").AddComponent<BoxCollider>();
            // A few longer than the grid keeps in slices, most a block or a slab of road.
            box.Size = new Vector3(1f, 1f, i % 13 == 0 ? 600f : 1f + (float)random.NextDouble() * 30f);
            colliders.Add(box);
        }

        var inGrid = new HashSet<Collider>();
        // Asked again after each change, as a body's step and the rays of a frame ask theirs.
        var ranges = new (float Min, float Max)[] { (10f, 11f), (40f, 95f), (-5f, 200f), (150f, 150f) };
        var kept = new ColliderList();
        var walked = new ColliderList();
        for (var change = 0; change < 300; change++)
        {
            // Out of the grid, or into it at a new place.
            var box = colliders[random.Next(colliders.Count)];
            if (inGrid.Remove(box))
            {
                grid.Remove(box);
            }
            else
            {
                box.Transform.Position = new Vector3(0f, 0f, (float)random.NextDouble() * 220f - 10f);
                grid.Insert(box);
                inGrid.Add(box);
            }

            foreach (var (min, max) in ranges)
            {
                for (var ask = 0; ask < 2; ask++)
                {
                    kept.Clear();
                    walked.Clear();
                    grid.Recall = true;
                    grid.Query(min, max, kept);
                    grid.Recall = false;
                    grid.Query(min, max, walked);
                    Assert.Equal(Listed(walked), Listed(kept));
                }
            }
        }
    }

    private static List<Collider> Listed(ColliderList list)
    {
        var all = new List<Collider>();
        foreach (var c in list)
        {
            all.Add(c);
        }

        return all;
    }
}
