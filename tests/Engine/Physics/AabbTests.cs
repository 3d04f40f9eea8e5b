/*
 * Pins down the edge rules of the axis-aligned box, which differ between its queries. Overlap and
 * point tests are strict: sharing only a face, edge or corner does not count. Rays are inclusive:
 * one that runs along a face or ends exactly on it is a hit. The cases use a unit box from (0, 0,
 * 0) to (1, 1, 1), and need no world.
 */
using System.Numerics;
using Runner.Engine;

namespace Runner.Tests.Engine.Physics;

public sealed class AabbTests
{
    private static readonly Aabb Unit = new(Vector3.Zero, Vector3.One);

    // The second box sits at an offset from the unit box; margin widens (or narrows) the test.
    [Theory]
    [InlineData("faces touch", 1f, 0f, 0f, 0f, false)]
    [InlineData("edges touch", 1f, 1f, 0f, 0f, false)]
    [InlineData("corners touch", 1f, 1f, 1f, 0f, false)]
    [InlineData("faces touch from below", 0f, -1f, 0f, 0f, false)]
    [InlineData("overlap by a hair", 0.999f, 0f, 0f, 0f, true)]
    [InlineData("faces touch within a margin", 1f, 0f, 0f, 0.01f, true)]
    [InlineData("a gap wider than the margin", 1.02f, 0f, 0f, 0.01f, false)]
    [InlineData("overlap thinner than a negative margin", 0.995f, 0f, 0f, -0.01f, false)]
    [InlineData("overlap deeper than a negative margin", 0.9f, 0f, 0f, -0.01f, true)]
    public void Boxes_overlap_only_when_they_share_volume(string _, float dx, float dy, float dz, float margin, bool expected)
    {
        var offset = new Vector3(dx, dy, dz);
        // An offset of 1 makes the faces meet, and 1.02 leaves a gap of 0.02, too wide for a
        // margin of 0.01. At 0.995 the boxes share 0.005, which a margin of -0.01 rejects.
        var other = new Aabb(Unit.Min + offset, Unit.Max + offset);

        Assert.Equal(expected, Unit.Overlaps(other, margin));
        // Asked the other way round, the answer must be the same.
        Assert.Equal(expected, other.Overlaps(Unit, margin));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, true)]
    [InlineData(1f, 0.5f, 0.5f, false)]
    [InlineData(0.5f, 0f, 0.5f, false)]
    [InlineData(0f, 0f, 0f, false)]
    [InlineData(0.5f, 0.5f, 1.0001f, false)]
    public void A_point_on_a_face_edge_or_corner_is_not_inside(float x, float y, float z, bool expected) =>
        Assert.Equal(expected, Unit.Contains(new Vector3(x, y, z)));

    // Rays travel along +x from x = -4, at a height and depth relative to the unit box.
    [Theory]
    [InlineData("through the middle", 0.5f, 0.5f, true)]
    [InlineData("along the top face", 1f, 0.5f, true)]
    [InlineData("along the bottom face", 0f, 0.5f, true)]
    [InlineData("along an edge", 1f, 1f, true)]
    [InlineData("just above the top face", 1.001f, 0.5f, false)]
    [InlineData("just beside the side face", 0.5f, -0.001f, false)]
    public void A_ray_parallel_to_a_face_meets_the_box_only_while_it_lies_on_it(string _, float y, float z, bool expected)
    {
        // The direction has zero y and z parts, so no distance along the ray can bring it into the
        // box's range on those axes; its start must already lie within them, ends included.
        var hit = Unit.Raycast(new Vector3(-4f, y, z), Vector3.UnitX, 10f, out var distance);

        Assert.Equal(expected, hit);
        // The distance is checked only for a hit: from x = -4 to the face at x = 0 is 4.
        if (expected)
        {
            Assert.Equal(4f, distance, 4);
        }
    }

    /// <summary>
    /// The near face is 4 away, so a length of 4 just reaches it and 3.999 does not.
    /// </summary>
    [Theory]
    [InlineData(4f, true)]
    [InlineData(3.999f, false)]
    public void A_ray_reaches_a_box_exactly_at_its_length(float length, bool expected) =>
        Assert.Equal(expected, Unit.Raycast(new Vector3(-4f, 0.5f, 0.5f), Vector3.UnitX, length, out _));
}
