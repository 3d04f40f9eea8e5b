/*
 * Checks that ray casts and box queries find static box colliders where they stand now, however
 * long, distant or recently moved they are. The tests build objects in a TestWorld and query
 * World.Physics, in places before any frame has run, so the answer cannot depend on a physics step
 * having refreshed the grid. Down is the shared probe, a vertical ray at x = 0. xUnit makes a new
 * instance for each test case, so the world in t is not shared between cases.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Physics;

public sealed class SpatialGridTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    [Theory]
    [InlineData(0f, 70f, 34f)]
    [InlineData(5000f, 70f, 4966f)]
    [InlineData(-300f, 70f, -334f)]
    [InlineData(20_000f, 2000f, 20_990f)]
    public void A_floor_sized_and_placed_after_it_was_added_is_found_along_its_whole_length(float centreZ, float length, float probeZ)
    {
        // Size and position are set after AddComponent on purpose: the collider enters the world
        // with other bounds and must be found by its later ones. The probe lies just inside one
        // end of the floor, as 5000 - 35 = 4965 against a probe at 4966.
        var floor = t.World.CreateObject("floor");
        floor.Tag = "floor";
        var collider = floor.AddComponent<BoxCollider>();
        collider.Size = new Vector3(10, 1, length);
        floor.Transform.Position = new Vector3(0, -0.5f, centreZ);
        var box = t.World.CreateObject("box");
        box.Transform.Position = new Vector3(0, 2, probeZ);
        box.AddComponent<BoxCollider>();
        box.AddComponent<Rigidbody>();

        // The box hangs at y = 2, between the ray's start at y = 5 and the floor's top at y = 0,
        // so it has to be ignored.
        var hitAtOnce = t.World.Physics.Raycast(new Vector3(0, 5, probeZ), -Vector3.UnitY, 10f, out var hit, ignore: box);
        t.Seconds(2);

        Assert.True(hitAtOnce, "a ray cast before any physics step should find the floor");
        Assert.Equal(collider, hit.Collider);
        // The floor's top is at 0 and the box is one unit high, so its centre rests at 0.5.
        Assert.Equal(0.5f, box.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_static_collider_moved_mid_frame_is_found_at_its_new_place_and_no_longer_at_the_old()
    {
        var floor = t.World.CreateObject("floor");
        floor.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10);
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        t.Frames(3);
        var seen = new List<(bool Old, bool New)>();
        t.World.CreateObject("mover").AddComponent(new Recorder
        {
            OnFrame = r =>
            {
                // The move and both rays happen inside one frame callback, so no step comes
                // between them.
                floor.Transform.Position = new Vector3(0, -0.5f, 300);
                seen.Add((Down(0), Down(300)));
            },
        });

        t.Frames(2);
        t.World.Time.TimeScale = 0f;
        floor.Transform.Position = new Vector3(0, -0.5f, 600);

        Assert.Equal([(false, true), (false, true)], seen);
        Assert.True(Down(600), "a move while time stands still should be seen by a ray");
        Assert.False(Down(300));
    }

    // Slices a long way apart share the grid's buckets; each must still answer only for its own place.
    [Theory]
    [InlineData(8192f)]
    [InlineData(16_384f)]
    [InlineData(-8192f)]
    public void Boxes_whose_slices_share_a_bucket_are_told_apart(float apart)
    {
        var near = t.World.CreateObject("near");
        near.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 2);
        near.Transform.Position = new Vector3(0, -0.5f, 10);
        var far = t.World.CreateObject("far");
        far.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 2);
        far.Transform.Position = new Vector3(5, -0.5f, 10 + apart);
        var found = new List<Collider>();

        // The query spans x from -10 to 10, which takes in the far box's x as well; z alone can
        // keep that box out of the result.
        t.World.Physics.OverlapBox(new Aabb(new Vector3(-10, -2, 9), new Vector3(10, 2, 11)), found);

        Assert.Equal([near.GetComponent<BoxCollider>()!], found);
        Assert.True(Down(10 + apart) is false, "the far box stands aside of the ray");
        Assert.True(t.World.Physics.Raycast(new Vector3(5, 5, 10 + apart), -Vector3.UnitY, 10f, out var hit));
        Assert.Equal(far.GetComponent<BoxCollider>(), hit.Collider);
    }

    private bool Down(float z) => t.World.Physics.Raycast(new Vector3(0, 5, z), -Vector3.UnitY, 10f);
}
