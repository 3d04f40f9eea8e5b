/*
 * Checks how box tops covered by other boxes are found and left out of merged meshes. HiddenTops
 * takes placed primitives through Add, which returns an index; Cut then works on one index,
 * returns whether anything of that top is hidden, and leaves the pieces still showing in Visible.
 * Visible describes the latest Cut, so it is read before the next one. The last test covers the
 * MeshMerger side, where a cube is appended without its top and the showing piece is added
 * separately.
 */
using System.Numerics;
using Runner.Desktop.Render;
using Runner.Engine;

namespace Runner.Tests.Desktop.Render;

public class HiddenTopsTests
{
    private static readonly Rgba32 Opaque = new(90, 120, 60, 255);

    /// <summary>
    /// Scale comes before translation because System.Numerics applies the left matrix first; the
    /// other way round, the centre would be scaled too.
    /// </summary>
    private static Matrix4x4 Box(Vector3 centre, Vector3 size) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre);

    // A bank 9.2 wide under a road slab 9 wide whose bottom sits on the bank's top: only two 0.1 strips of it show.
    [Fact]
    public void A_top_under_another_box_keeps_only_what_sticks_out()
    {
        var tops = new HiddenTops();
        // The bank's top is at -3.5 + 2.5 = -1, the same height as the slab's bottom at -0.5 -
        // 0.5. Across, the bank reaches 4.6 each way and the slab 4.5; along Z both run from 0 to
        // 70.
        int bank = tops.Add(Primitive.Cube, Box(new Vector3(0f, -3.5f, 35f), new Vector3(9.2f, 5f, 70f)), Opaque, 0);
        int slab = tops.Add(Primitive.Cube, Box(new Vector3(0f, -0.5f, 35f), new Vector3(9f, 1f, 70f)), Opaque, 0);

        Assert.True(tops.Cut(bank));
        // Sorted by X0 so that the checks do not depend on the order in which Cut lists the
        // pieces.
        var left = tops.Visible.OrderBy(r => r.X0).ToArray();
        Assert.Equal(2, left.Length);
        Assert.Equal(-4.6f, left[0].X0, 3);
        Assert.Equal(-4.5f, left[0].X1, 3);
        Assert.Equal(4.5f, left[1].X0, 3);
        Assert.Equal(4.6f, left[1].X1, 3);
        Assert.All(left, r => Assert.Equal((0f, 70f), (r.Z0, r.Z1)));
        Assert.Equal(-1f, tops.TopOf(bank), 3);

        // The slab's own top has nothing over it.
        Assert.False(tops.Cut(slab));
        Assert.Single(tops.Visible);
    }

    /// <summary>
    /// Each case puts something over or level with a ground top at height 0 that must not cut it.
    /// The first four rest on it, from 0 to 2, and differ from a hiding box in one respect: alpha,
    /// texture, shape or rotation. The last two are plain boxes at the wrong height: one has its
    /// top at 0 too, the other its bottom at 1, leaving a gap.
    /// </summary>
    public static TheoryData<string, Matrix4x4, byte, int, Primitive> Covers() => new()
    {
        { "a see-through box", Box(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f)), 200, 0, Primitive.Cube },
        { "a textured box", Box(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f)), 255, 3, Primitive.Cube },
        { "a sphere", Box(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f)), 255, 0, Primitive.Sphere },
        { "a turned box", Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationY(0.3f) * Matrix4x4.CreateTranslation(0f, 1f, 0f), 255, 0, Primitive.Cube },
        { "a box whose top is level with it", Box(new Vector3(0f, -0.5f, 0f), new Vector3(1f, 1f, 1f)), 255, 0, Primitive.Cube },
        { "a box standing clear above it", Box(new Vector3(0f, 1.5f, 0f), new Vector3(1f, 1f, 1f)), 255, 0, Primitive.Cube },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void A_top_stays_whole_beside(string what, Matrix4x4 placement, byte alpha, int texture, Primitive primitive)
    {
        var tops = new HiddenTops();
        int ground = tops.Add(Primitive.Cube, Box(new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f)), Opaque, 0);
        tops.Add(primitive, placement, Opaque with { A = alpha }, texture);

        Assert.False(tops.Cut(ground), what);
        Assert.Equal(new HiddenTops.Rect(-5f, -5f, 5f, 5f), Assert.Single(tops.Visible));
    }

    [Fact]
    public void A_box_inside_another_hides_the_whole_of_a_top_it_spans()
    {
        var tops = new HiddenTops();
        // The foot's top is at height 1, inside the larger box, which fills heights 0 to 4 and
        // reaches 3 each way against the foot's 2. A cover need not rest exactly on the top it
        // hides.
        int foot = tops.Add(Primitive.Cube, Box(new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 4f)), Opaque, 0);
        tops.Add(Primitive.Cube, Box(new Vector3(0f, 2f, 0f), new Vector3(6f, 4f, 6f)), Opaque, 0);

        Assert.True(tops.Cut(foot));
        Assert.Empty(tops.Visible);
    }

    [Fact]
    public void The_merge_leaves_the_hidden_top_out_and_adds_what_shows()
    {
        var merger = new MeshMerger();
        var cube = PrimitiveMeshes.Cube();
        merger.Append(cube, Matrix4x4.Identity, Opaque, withoutTop: true);
        merger.AppendTop(-0.5f, -0.5f, 0f, 0.5f, 0.5f, Opaque);
        var merged = Assert.Single(merger.Finish());

        // Five faces of the cube and the one piece of its top, which faces up as the cube's own did.
        Assert.Equal(12, merged.TriangleCount);
        // The piece was appended last, so its two triangles are the final six indices.
        var last = merged.Indices[^6..];
        var a = merged.Positions[last[0]];
        var b = merged.Positions[last[1]];
        var c = merged.Positions[last[2]];
        // The cross product points up only if the corners run counter-clockwise seen from above;
        // reversed winding would make it negative.
        Assert.True(Vector3.Cross(b - a, c - a).Y > 0f);
        Assert.All(last, i => Assert.Equal(0.5f, merged.Positions[i].Y));
        Assert.DoesNotContain(merged.Indices[..^6], i => merged.Normals[i].Y > 0.5f);
    }
}
