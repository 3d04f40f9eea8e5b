/*
 * Fills a box-shaped region with colliders that should or should not be found, and asks physics
 * for those inside it. The names say why each one is there, and only three of them may come back.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Physics;

public sealed class OverlapBoxTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void A_box_query_finds_the_solids_inside_it_and_passes_over_triggers_touching_boxes_hidden_ones_and_the_asker()
    {
        Box("inside", new Vector3(0, 0, 5), Vector3.One);
        // Moved after its collider was added, so the query must use the new place, not z = 40.
        Box("far end, moved in", new Vector3(0, 0, 40), Vector3.One).Transform.Position = new Vector3(2, 0, 9);
        // Spans x = 4.4 to 5.4 and so crosses the region's side at x = 5; the next box starts
        // exactly at 5 and shares no volume.
        Box("across the edge", new Vector3(4.9f, 0, 2), Vector3.One);
        Box("only touching", new Vector3(5.5f, 0, 2), Vector3.One);
        Box("behind", new Vector3(0, 0, -3), Vector3.One);
        Box("trigger", new Vector3(0, 0, 3), Vector3.One).GetComponent<BoxCollider>()!.IsTrigger = true;
        Box("hidden", new Vector3(0, 0, 4), Vector3.One).SetActive(false);
        var asker = Box("asker", new Vector3(0, 0, 1), Vector3.One);
        asker.AddComponent<Rigidbody>().IsKinematic = true;
        // The list starts with an entry that must not be in the result, so the query has to empty
        // it before adding.
        var found = new List<Collider> { asker.GetComponent<BoxCollider>()! };

        t.World.Physics.OverlapBox(new Aabb(new Vector3(-5, -1, 0), new Vector3(5, 1, 10)), found, asker);

        // Sorted by name, as the order of the results is not part of the rule.
        Assert.Equal(["across the edge", "far end, moved in", "inside"], found.Select(c => c.GameObject.Name).Order());
    }

    private GameObject Box(string name, Vector3 at, Vector3 size)
    {
        var box = t.World.CreateObject(name);
        box.Transform.Position = at;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }
}
