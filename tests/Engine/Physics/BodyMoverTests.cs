using System.Numerics;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Physics;

public sealed class BodyMoverTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    // Two floor boxes meet at z = 0 with their tops at y = 0. A unit body is put 0.3 into the floor,
    // reaching only 0.05 across the seam into the other box: the shortest way out of that sliver is
    // along the road, but the deepest overlap says up, whichever side of the seam the sliver lies on.
    [Theory]
    [InlineData(-0.45f)]
    [InlineData(0.45f)]
    public void A_body_sunk_across_a_seam_comes_up_out_of_both_boxes_without_sliding_along_the_road(float z)
    {
        Floor("behind", -5f);
        Floor("ahead", 5f);
        var body = Body(new Vector3(0f, 0.2f, z));

        t.World.Step(t.World.Time.FixedDeltaTime);

        Assert.Equal(z, body.Position.Z, 4);
        Assert.Equal(0.5f, body.Position.Y, 3);
        Assert.Equal(0f, body.Velocity.Z);
    }

    [Fact]
    public void A_body_put_into_a_wall_steps_out_the_shortest_way_and_stops_moving_into_it()
    {
        var wall = t.World.CreateObject("wall");
        wall.Transform.Position = new Vector3(0f, 0f, 2f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 1f);
        var body = Body(new Vector3(0f, 0f, 1.3f));
        body.Velocity = new Vector3(0f, 0f, 3f);

        t.World.Step(t.World.Time.FixedDeltaTime);

        // The wall's near face is at z = 1.5; the body's half size is 0.5.
        Assert.Equal(1f, body.Position.Z, 3);
        Assert.Equal(0f, body.Velocity.Z);
    }

    // The physics keeps its still colliders in slices 8 long; in one step this body runs out of the slices it
    // started in into the next, where a wall stands: the wall must stop it all the same.
    [Theory]
    [InlineData(7f, 50f, 8.7f, 7.7f)]
    [InlineData(0.9f, -50f, -0.7f, 0.3f)]
    [InlineData(15.2f, 50f, 16.6f, 15.6f)]
    public void A_body_that_runs_into_the_next_slice_of_road_in_one_step_stops_at_a_wall_standing_there(float from, float speed, float wallAt, float stopsAt)
    {
        var wall = t.World.CreateObject("wall");
        wall.Transform.Position = new Vector3(0f, 0f, wallAt);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 1f);
        var body = Body(new Vector3(0f, 0f, from));
        body.Velocity = new Vector3(0f, 0f, speed);

        t.World.Step(t.World.Time.FixedDeltaTime);

        Assert.Equal(stopsAt, body.Position.Z, 3);
        Assert.Equal(0f, body.Velocity.Z);
    }

    private void Floor(string name, float z)
    {
        var floor = t.World.CreateObject(name);
        floor.Transform.Position = new Vector3(0f, -0.5f, z);
        floor.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 10f);
    }

    private Rigidbody Body(Vector3 at)
    {
        var obj = t.World.CreateObject("body");
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>();
        var body = obj.AddComponent<Rigidbody>();
        body.UseGravity = false;
        return body;
    }
}
