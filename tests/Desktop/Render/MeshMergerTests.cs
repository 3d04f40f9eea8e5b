/*
 * Checks that MeshMerger joins many placed, coloured parts into few meshes. Append transforms a
 * part and adds it, and the result is taken either through Finish, which also empties the merger,
 * or in place through MeshCount and Mesh. Clear empties it for another filling while keeping its
 * room. The tests look at placement, colours, index offsets, splitting, winding and allocation.
 */
using System.Numerics;
using Runner.Desktop.Render;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop.Render;

public class MeshMergerTests
{
    [Fact]
    public void Parts_are_placed_and_keep_their_colours()
    {
        var merger = new MeshMerger();
        var cube = PrimitiveMeshes.Cube();
        var red = new Rgba32(255, 0, 0, 255);
        var blue = new Rgba32(0, 0, 255, 255);

        merger.Append(cube, Matrix4x4.CreateTranslation(10, 0, 0), red);
        merger.Append(cube, Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(0, 0, 5), blue);
        var merged = Assert.Single(merger.Finish());

        // Each cube has 24 vertices and 12 triangles, hence 36 indices. The second cube's indices
        // must be shifted past the first's vertices, into 24 to 47, or its triangles would join
        // the red cube's corners.
        Assert.Equal(48, merged.VertexCount);
        Assert.Equal(24, merged.TriangleCount);
        Assert.All(merged.Positions.Take(24), p => Assert.InRange(p.X, 9.5f, 10.5f));
        Assert.All(merged.Positions.Skip(24), p => Assert.InRange(p.Z, 4f, 6f));
        Assert.Equal([red, blue], merged.Colors!.Distinct());
        Assert.All(merged.Indices.Skip(36), i => Assert.InRange(i, 24, 47));
    }

    [Fact]
    public void A_large_group_splits_where_16_bit_indices_end()
    {
        var merger = new MeshMerger();
        var sphere = PrimitiveMeshes.Sphere();
        // The whole-number division gives about as many spheres as fit in one mesh; five more push
        // the total past 65,536 vertices, so a second mesh is needed.
        int parts = (ushort.MaxValue / sphere.VertexCount) + 5;
        for (int i = 0; i < parts; i++)
        {
            merger.Append(sphere, Matrix4x4.CreateTranslation(i, 0, 0), Rgba32.White);
        }

        var meshes = merger.Finish();

        Assert.Equal(2, meshes.Count);
        // The limit is ushort.MaxValue + 1 because indices start at 0: 65,536 vertices use indices
        // 0 to 65,535.
        Assert.All(meshes, m => Assert.InRange(m.VertexCount, 1, ushort.MaxValue + 1));
        Assert.Equal(parts * sphere.TriangleCount, meshes.Sum(m => m.TriangleCount));
        Assert.Equal(0, merger.PartCount);
    }

    [Fact]
    public void A_mirroring_scale_still_winds_outwards()
    {
        var merger = new MeshMerger();
        // A negative scale on one axis mirrors the cube, which reverses the winding of its
        // triangles unless the merger swaps it back.
        merger.Append(PrimitiveMeshes.Cube(), Matrix4x4.CreateScale(-1, 2, 1), Rgba32.White);
        var mesh = Assert.Single(merger.Finish());

        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            // The face direction given by the corner order must agree with the stored normal; a
            // triangle left reversed gives a negative dot product.
            var face = Vector3.Cross(mesh.Positions[mesh.Indices[t + 1]] - a, mesh.Positions[mesh.Indices[t + 2]] - a);
            Assert.True(Vector3.Dot(face, mesh.Normals[mesh.Indices[t]]) > 0);
        }
    }

    [Fact]
    public void A_merger_filled_again_gives_the_same_meshes_in_the_room_it_kept()
    {
        var merger = new MeshMerger();
        var sphere = PrimitiveMeshes.Sphere();
        int parts = (ushort.MaxValue / sphere.VertexCount) + 5;
        Fill(merger, sphere, parts);
        // The positions are copied out because the merger is cleared and refilled before they are
        // compared.
        var first = Enumerable.Range(0, merger.MeshCount).Select(m => merger.Mesh(m).Positions.ToArray()).ToList();
        merger.Clear();
        Assert.Equal(0, merger.MeshCount);

        // The first filling has already grown the buffers, so a refill of the same size must
        // allocate nothing. Clearing inside the measured action lets it be repeated without parts
        // piling up.
        long allocated = Allocation.Fewest(() =>
        {
            merger.Clear();
            Fill(merger, sphere, parts);
        });

        Assert.Equal(0, allocated);
        Assert.Equal(2, merger.MeshCount);
        for (int m = 0; m < first.Count; m++)
        {
            Assert.Equal(first[m], merger.Mesh(m).Positions);
        }

        static void Fill(MeshMerger merger, MeshData part, int count)
        {
            for (int i = 0; i < count; i++)
            {
                merger.Append(part, Matrix4x4.CreateTranslation(i, 0, 0), Rgba32.White);
            }
        }
    }
}
