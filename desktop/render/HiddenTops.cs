using System.Numerics;
using Runner.Engine;

namespace Runner.Desktop.Render;

/// <summary>
/// Finds the parts of a batch's box tops that can never be seen: the stretch of a top face that lies
/// inside another opaque box of the same batch, or right under its bottom (a bank under the road's slab,
/// the valley floor under the bank). Anything seen there is that box. A software rasteriser pays for every
/// pixel a triangle covers, hidden behind something nearer or not, so a merge leaves those stretches out
/// and keeps only the rest of each top as rectangles of its own. Only axis-aligned, untextured, opaque
/// cubes take part; every other part merges as it is.
/// </summary>
internal sealed class HiddenTops
{
    // Past this many pieces, a top keeps whatever is left as it stands: always safe, only less saved.
    private const int MaxPieces = 32;

    // Room for the rounding of positions worked out through a module's and a part's placement.
    private const float Tolerance = 1e-3f;

    private readonly List<Box> boxes = [];
    private readonly List<Rect> pieces = [];
    private readonly List<Rect> next = [];

    /// <summary>The pieces of the last top asked about that may be seen, in the renderer's space (x and z).</summary>
    public List<Rect> Visible => pieces;

    /// <summary>Forgets the last batch's boxes.</summary>
    public void Clear() => boxes.Clear();

    /// <summary>
    /// Adds a part of the batch as a possible cover; returns its index among the boxes, or -1 when it is
    /// not an axis-aligned opaque untextured cube (such a part neither covers nor is cut).
    /// </summary>
    public int Add(Primitive primitive, in Matrix4x4 placement, Rgba32 color, int texture)
    {
        if (primitive != Primitive.Cube || color.A < 255 || texture != 0 || !AxisAligned(placement))
        {
            return -1;
        }

        var half = new Vector3(MathF.Abs(placement.M11), MathF.Abs(placement.M22), MathF.Abs(placement.M33)) * 0.5f;
        var centre = placement.Translation;
        boxes.Add(new Box(centre - half, centre + half));
        return boxes.Count - 1;
    }

    /// <summary>
    /// Works out which of box <paramref name="index"/>'s top may be seen (<see cref="Visible"/>); true when
    /// some of it is hidden, false when the whole top shows (and it merges as it is).
    /// </summary>
    public bool Cut(int index)
    {
        pieces.Clear();
        var top = boxes[index];
        float y = top.Max.Y;
        pieces.Add(new Rect(top.Min.X, top.Min.Z, top.Max.X, top.Max.Z));
        bool cut = false;
        for (int i = 0; i < boxes.Count && pieces.Count > 0; i++)
        {
            var cover = boxes[i];
            if (i == index || cover.Min.Y > y + Tolerance || cover.Max.Y <= y + Tolerance)
            {
                continue;
            }

            var hole = new Rect(cover.Min.X, cover.Min.Z, cover.Max.X, cover.Max.Z);
            cut |= Subtract(hole);
        }

        return cut;
    }

    private static bool AxisAligned(in Matrix4x4 m) =>
        m.M12 == 0f && m.M13 == 0f && m.M21 == 0f && m.M23 == 0f && m.M31 == 0f && m.M32 == 0f
        && m.M11 != 0f && m.M22 != 0f && m.M33 != 0f && m.M14 == 0f && m.M24 == 0f && m.M34 == 0f && m.M44 == 1f;

    // Takes the hole out of every piece it overlaps, leaving up to four rectangles of each around it.
    private bool Subtract(Rect hole)
    {
        next.Clear();
        bool cut = false;
        foreach (var p in pieces)
        {
            float x0 = MathF.Max(p.X0, hole.X0);
            float x1 = MathF.Min(p.X1, hole.X1);
            float z0 = MathF.Max(p.Z0, hole.Z0);
            float z1 = MathF.Min(p.Z1, hole.Z1);
            if (x1 - x0 <= Tolerance || z1 - z0 <= Tolerance)
            {
                next.Add(p);
                continue;
            }

            cut = true;
            Keep(new Rect(p.X0, p.Z0, p.X1, z0));
            Keep(new Rect(p.X0, z1, p.X1, p.Z1));
            Keep(new Rect(p.X0, z0, x0, z1));
            Keep(new Rect(x1, z0, p.X1, z1));
        }

        if (next.Count > MaxPieces)
        {
            return false;
        }

        pieces.Clear();
        pieces.AddRange(next);
        return cut;
    }

    private void Keep(Rect r)
    {
        if (r.X1 - r.X0 > Tolerance && r.Z1 - r.Z0 > Tolerance)
        {
            next.Add(r);
        }
    }

    /// <summary>The top face's height of box <paramref name="index"/>.</summary>
    public float TopOf(int index) => boxes[index].Max.Y;

    private readonly record struct Box(Vector3 Min, Vector3 Max);

    /// <summary>A rectangle on a horizontal plane, x0 ≤ x1 and z0 ≤ z1.</summary>
    public readonly record struct Rect(float X0, float Z0, float X1, float Z1);
}
