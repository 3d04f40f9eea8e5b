using System.Numerics;

namespace Runner.Desktop.Render;

/// <summary>
/// The primitive shapes every renderer is drawn from, generated in code. Sizes match the usual
/// engine primitives so that a scale of one means what a level designer expects: a unit cube,
/// a sphere one unit across, cylinder and capsule one unit across and two high, a plane of one
/// unit square lying on the ground facing up.
/// </summary>
internal static class PrimitiveMeshes
{
    public const int RoundSlices = 24;
    public const int SphereRings = 12;
    public const int CapsuleRings = 12;

    public static MeshData Cube()
    {
        var b = new MeshBuilder();
        Face(b, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(b, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(b, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        return b.Build();
    }

    public static MeshData Plane()
    {
        var b = new MeshBuilder();
        Face(b, Vector3.Zero, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        return b.Build();
    }

    public static MeshData Sphere(int rings = SphereRings, int slices = RoundSlices)
    {
        var rows = new (float Phi, float Y)[rings + 1];
        for (int r = 0; r <= rings; r++)
        {
            rows[r] = (MathF.PI * r / rings, 0f);
        }

        return Revolve(rows, slices, 0.5f);
    }

    public static MeshData Capsule(int rings = CapsuleRings, int slices = RoundSlices)
    {
        if (rings % 2 != 0)
        {
            throw new ArgumentException("A capsule needs an even ring count to split at its equator.", nameof(rings));
        }

        // The equator is listed twice, once per half; the band between the copies is the straight side.
        var rows = new (float Phi, float Y)[rings + 2];
        for (int r = 0; r <= rings / 2; r++)
        {
            rows[r] = (MathF.PI * r / rings, 0.5f);
        }

        for (int r = rings / 2; r <= rings; r++)
        {
            rows[r + 1] = (MathF.PI * r / rings, -0.5f);
        }

        return Revolve(rows, slices, 0.5f);
    }

    public static MeshData Cylinder(int slices = RoundSlices)
    {
        var b = new MeshBuilder();
        for (int s = 0; s <= slices; s++)
        {
            float t = MathF.Tau * s / slices;
            var n = new Vector3(MathF.Cos(t), 0, MathF.Sin(t));
            b.AddVertex((n * 0.5f) + Vector3.UnitY, n, new Vector2((float)s / slices, 0));
            b.AddVertex((n * 0.5f) - Vector3.UnitY, n, new Vector2((float)s / slices, 1));
        }

        for (int s = 0; s < slices; s++)
        {
            int top = s * 2;
            b.AddQuad(top, top + 2, top + 3, top + 1);
        }

        Cap(b, 1f, slices);
        Cap(b, -1f, slices);
        return b.Build();
    }

    private static void Face(MeshBuilder b, Vector3 normal, Vector3 u, Vector3 v) => Face(b, normal * 0.5f, normal, u, v);

    // u × v points along the normal, so walking -u-v, +u-v, +u+v, -u+v turns counter-clockwise.
    private static void Face(MeshBuilder b, Vector3 centre, Vector3 normal, Vector3 u, Vector3 v)
    {
        u *= 0.5f;
        v *= 0.5f;
        int first = b.AddVertex(centre - u - v, normal, new Vector2(0, 1));
        b.AddVertex(centre + u - v, normal, new Vector2(1, 1));
        b.AddVertex(centre + u + v, normal, new Vector2(1, 0));
        b.AddVertex(centre - u + v, normal, new Vector2(0, 0));
        b.AddQuad(first, first + 1, first + 2, first + 3);
    }

    private static void Cap(MeshBuilder b, float side, int slices)
    {
        var n = new Vector3(0, side, 0);
        int centre = b.AddVertex(n, n, new Vector2(0.5f, 0.5f));
        for (int s = 0; s <= slices; s++)
        {
            float t = MathF.Tau * s / slices;
            var ring = new Vector3(MathF.Cos(t), 0, MathF.Sin(t));
            b.AddVertex((ring * 0.5f) + n, n, new Vector2(0.5f + (ring.X * 0.5f), 0.5f + (ring.Z * 0.5f)));
        }

        for (int s = 0; s < slices; s++)
        {
            int a = centre + 1 + s;
            if (side > 0)
            {
                b.AddTriangle(centre, a + 1, a);
            }
            else
            {
                b.AddTriangle(centre, a, a + 1);
            }
        }
    }

    // Rows run from the top pole (phi 0) to the bottom pole (phi pi); Y shifts a row up or down.
    private static MeshData Revolve((float Phi, float Y)[] rows, int slices, float radius)
    {
        var b = new MeshBuilder();
        float height = rows[0].Y - rows[^1].Y + (2 * radius);
        for (int r = 0; r < rows.Length; r++)
        {
            var (phi, y) = rows[r];
            for (int s = 0; s <= slices; s++)
            {
                float t = MathF.Tau * s / slices;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(t), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(t));
                var p = (n * radius) + new Vector3(0, y, 0);
                b.AddVertex(p, n, new Vector2((float)s / slices, (rows[0].Y + radius - p.Y) / height));
            }
        }

        int stride = slices + 1;
        for (int r = 0; r < rows.Length - 1; r++)
        {
            for (int s = 0; s < slices; s++)
            {
                int a = (r * stride) + s;
                int below = a + stride;
                if (r > 0)
                {
                    b.AddTriangle(a, a + 1, below + 1);
                }

                if (r < rows.Length - 2)
                {
                    b.AddTriangle(a, below + 1, below);
                }
            }
        }

        return b.Build();
    }
}
