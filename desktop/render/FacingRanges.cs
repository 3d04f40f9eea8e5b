using System.Numerics;

namespace Runner.Desktop.Render;

/// <summary>
/// The triangles of a merged mesh grouped by the axis they face and, within a group, sorted by
/// how far along it they lie. From any eye, the faces of a group that turn toward it are then one
/// run at the group's end, so those turned away (half of every box) are never sent to be drawn at
/// all: a software rasteriser pays for a culled back face nearly as much as for a drawn one.
/// Triangles that face no axis are always drawn.
/// </summary>
internal sealed class FacingRanges
{
    // Groups the runner's camera rarely sees (backs and bottoms) first, so that the rest join up in few runs.
    private static readonly Vector3[] Axes = [Vector3.UnitZ, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY];

    // Faces this close to edge-on are drawn anyway and left to the graphics device to cull.
    private const float Margin = 1e-3f;
    private const float AxisTolerance = 1e-5f;

    // First triangle of each group, and one past the last of the catch-all group at the end.
    private readonly int[] starts;

    // Each grouped triangle's plane offset along its group's axis, descending within a group.
    private readonly float[] offsets;

    private FacingRanges(int[] starts, float[] offsets)
    {
        this.starts = starts;
        this.offsets = offsets;
    }

    /// <summary>Most runs that <see cref="Visible"/> can produce.</summary>
    public static int MaxRuns => Axes.Length + 1;

    public int TriangleCount => starts[^1];

    /// <summary>
    /// Sorts the mesh's triangles into facing groups, keeping the order of triangles that are
    /// equally placed (so near parts still go first); returns the new indices and their groups.
    /// </summary>
    public static (ushort[] Indices, FacingRanges Ranges) Sort(Vector3[] positions, ushort[] indices)
    {
        int triangles = indices.Length / 3;
        var keys = new (int Group, float Offset, int Triangle)[triangles];
        for (int t = 0; t < triangles; t++)
        {
            var a = positions[indices[t * 3]];
            var b = positions[indices[(t * 3) + 1]];
            var c = positions[indices[(t * 3) + 2]];
            keys[t] = Classify(a, b, c, t);
        }

        // Descending offset within a group: the faces turned toward an eye come last, nearest first.
        Array.Sort(keys, static (x, y) => x.Group != y.Group ? x.Group.CompareTo(y.Group)
            : x.Offset != y.Offset ? y.Offset.CompareTo(x.Offset)
            : x.Triangle.CompareTo(y.Triangle));

        var sorted = new ushort[indices.Length];
        var offsets = new float[triangles];
        var starts = new int[Axes.Length + 2];
        for (int t = 0; t < triangles; t++)
        {
            var (group, offset, source) = keys[t];
            sorted[t * 3] = indices[source * 3];
            sorted[(t * 3) + 1] = indices[(source * 3) + 1];
            sorted[(t * 3) + 2] = indices[(source * 3) + 2];
            offsets[t] = offset;
            starts[group + 1] = t + 1;
        }

        // Empty groups start where the one before them ends.
        for (int g = 1; g < starts.Length; g++)
        {
            starts[g] = Math.Max(starts[g], starts[g - 1]);
        }

        return (sorted, new FacingRanges(starts, offsets));
    }

    /// <summary>
    /// The runs of triangles (first triangle, count) that may face <paramref name="eye"/>, given in
    /// the mesh's own space; adjacent runs are joined. Returns how many runs it wrote.
    /// </summary>
    public int Visible(Vector3 eye, Span<(int First, int Count)> runs)
    {
        int written = 0;
        for (int g = 0; g <= Axes.Length; g++)
        {
            int start = starts[g];
            int end = starts[g + 1];
            if (g < Axes.Length)
            {
                start = FirstBelow(start, end, Vector3.Dot(Axes[g], eye) + Margin);
            }

            if (start == end)
            {
                continue;
            }

            if (written > 0 && runs[written - 1].First + runs[written - 1].Count == start)
            {
                runs[written - 1].Count += end - start;
            }
            else
            {
                runs[written++] = (start, end - start);
            }
        }

        return written;
    }

    private static (int Group, float Offset, int Triangle) Classify(Vector3 a, Vector3 b, Vector3 c, int triangle)
    {
        var normal = Vector3.Cross(b - a, c - a);
        float length = normal.Length();
        if (length > 0f)
        {
            normal /= length;
            for (int g = 0; g < Axes.Length; g++)
            {
                if (Vector3.Dot(normal, Axes[g]) > 1f - AxisTolerance)
                {
                    // The lowest corner along the axis: the face is drawn whenever any of it might face the eye.
                    var axis = Axes[g];
                    float offset = MathF.Min(Vector3.Dot(axis, a), MathF.Min(Vector3.Dot(axis, b), Vector3.Dot(axis, c)));
                    return (g, offset, triangle);
                }
            }
        }

        return (Axes.Length, 0f, triangle);
    }

    // The first triangle in [start, end) whose offset is below the eye's; offsets descend, so all after it are too.
    private int FirstBelow(int start, int end, float eyeOffset)
    {
        int lo = start;
        int hi = end;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (offsets[mid] < eyeOffset)
            {
                hi = mid;
            }
            else
            {
                lo = mid + 1;
            }
        }

        return lo;
    }
}
