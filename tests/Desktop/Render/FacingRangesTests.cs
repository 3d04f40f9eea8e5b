/*
 * Checks that back faces of a merged mesh can be left out by index range. FacingRanges.Sort
 * reorders the triangles and returns ranges; Visible then fills a buffer with the runs of
 * triangles to send for a given eye. The test works out the facing of each triangle from its
 * corners and compares that with the runs. Only axis-aligned faces can be left out; slanted ones
 * are sent for any eye.
 */
using System.Numerics;
using Runner.Desktop.Render;

namespace Runner.Tests.Desktop.Render;

public class FacingRangesTests
{
    public static TheoryData<float, float, float> Eyes => new()
    {
        { 0f, 5f, -3.5f },
        { 2.4f, 1f, 30f },
        { -40f, -2f, 10f },
        { 0.5f, 0.3f, 0.2f },
        { 100f, 100f, 100f },
    };

    // Exactly the triangles that face the eye are sent, for boxes of every size, place and mirroring;
    // the first two eyes see faces of the unit cube edge-on.
    [Theory]
    [MemberData(nameof(Eyes))]
    public void Sends_exactly_the_faces_turned_toward_the_eye(float x, float y, float z)
    {
        var merger = new MeshMerger();
        var cube = PrimitiveMeshes.Cube();
        var white = new Rgba32(255, 255, 255, 255);
        merger.Append(cube, Matrix4x4.CreateScale(11, 0.2f, 70) * Matrix4x4.CreateTranslation(0, -0.1f, 35), white);
        // The negative x scale mirrors the box, which would turn its faces inside out if the
        // merger did not correct the winding.
        merger.Append(cube, Matrix4x4.CreateScale(-1.2f, 2f, 1.2f) * Matrix4x4.CreateTranslation(2.4f, 1f, 12f), white);
        // Turned about y, this box has slanted sides, while its top and bottom stay axis-aligned.
        merger.Append(cube, Matrix4x4.CreateScale(0.7f) * Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateTranslation(-3f, 1f, 6f), white);
        // This cube spans x from -1 to 0 and y from 0 to 1, so the first eye, at x 0, and the
        // second, at y 1, each lie in the plane of a face.
        merger.Append(cube, Matrix4x4.CreateTranslation(-0.5f, 0.5f, 0f), white);
        var merged = Assert.Single(merger.Finish());
        var (indices, ranges) = FacingRanges.Sort(merged.Positions, merged.Indices);
        var eye = new Vector3(x, y, z);

        var runs = new (int First, int Count)[FacingRanges.MaxRuns];
        int count = ranges.Visible(eye, runs);
        var sent = new HashSet<int>();
        foreach (var (first, length) in runs.AsSpan(0, count))
        {
            for (int t = first; t < first + length; t++)
            {
                // Add returns false for a triangle already in the set, so overlapping runs, which
                // would draw a triangle twice, fail here.
                Assert.True(sent.Add(t));
            }
        }

        var rotated = new HashSet<int>();
        for (int t = 0; t < indices.Length / 3; t++)
        {
            var a = merged.Positions[indices[t * 3]];
            var b = merged.Positions[indices[(t * 3) + 1]];
            var c = merged.Positions[indices[(t * 3) + 2]];
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            bool axisAligned = MathF.Max(MathF.Abs(normal.X), MathF.Max(MathF.Abs(normal.Y), MathF.Abs(normal.Z))) > 0.9999f;
            // The normal has length 1, so this is the distance of the eye from the triangle's
            // plane, positive in front of it.
            float side = Vector3.Dot(eye - a, normal);

            // A face seen exactly edge-on covers no pixels, so sending it or not are both right.
            if (MathF.Abs(side) > 1e-3f)
            {
                Assert.Equal(side > 0f || !axisAligned, sent.Contains(t));
            }
        }

        Assert.Equal(merged.TriangleCount, ranges.TriangleCount);
        // Sorting may move triangles but not lose, repeat or alter an index.
        Assert.Equal(merged.Indices.Order(), indices.Order());
        Assert.InRange(count, 1, FacingRanges.MaxRuns);
    }
}
