/*
 * Checks the generated primitive shapes in two ways: their vertex and triangle counts and outer
 * size against a table, and the winding of each triangle against its normals. Both theories get
 * their mesh by name through Make.
 */
using System.Numerics;
using Runner.Desktop.Render;

namespace Runner.Tests.Desktop.Render;

public class PrimitiveMeshesTests
{
    private const int Slices = PrimitiveMeshes.RoundSlices;

    /// <summary>
    /// Counts follow from how a shape is divided. The cube has 4 vertices on each of 6 faces, so
    /// that each face has its own normals. The sphere has two triangles per slice and ring, less
    /// one at each pole, hence 2 * rings - 2. The cylinder has two per slice on its side and one on
    /// each cap. For cube and plane the radius is the distance to a corner, 0.5 times the root of
    /// 2.
    /// </summary>
    public static TheoryData<string, int, int, float, float> Shapes => new()
    {
        // name, vertices, triangles, half height, radius in the ground plane
        { "cube", 24, 12, 0.5f, 0.5f * MathF.Sqrt(2) },
        { "plane", 4, 2, 0f, 0.5f * MathF.Sqrt(2) },
        { "sphere", (PrimitiveMeshes.SphereRings + 1) * (Slices + 1), Slices * ((2 * PrimitiveMeshes.SphereRings) - 2), 0.5f, 0.5f },
        { "capsule", (PrimitiveMeshes.CapsuleRings + 2) * (Slices + 1), Slices * 2 * PrimitiveMeshes.CapsuleRings, 1f, 0.5f },
        { "cylinder", (2 * (Slices + 1)) + (2 * (Slices + 2)), 4 * Slices, 1f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_have_their_counts_and_sizes(string name, int vertices, int triangles, float halfHeight, float radius)
    {
        var mesh = Make(name);

        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles, mesh.TriangleCount);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        Assert.Equal(halfHeight, mesh.Positions.Max(p => p.Y), 4);
        Assert.Equal(-halfHeight, mesh.Positions.Min(p => p.Y), 4);
        // The distance from the y axis is measured over x and z, so a single vertex too far out
        // fails.
        Assert.Equal(radius, mesh.Positions.Max(p => new Vector2(p.X, p.Z).Length()), 4);
    }

    [Theory]
    [InlineData("cube")]
    [InlineData("plane")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("cylinder")]
    public void Every_triangle_faces_outwards(string name)
    {
        var mesh = Make(name);

        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // A triangle without area has no direction and would fail the next check as winding
            // inwards; testing it first gives the true reason.
            Assert.True(face.Length() > 1e-7f, $"{name}: triangle {t / 3} is degenerate");
            // On round shapes the three corner normals differ, so their sum serves as the
            // direction of the whole triangle.
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0, $"{name}: triangle {t / 3} winds inwards");
        }
    }

    /// <summary>
    /// Any name not listed gives the cylinder, so a new shape needs its own case here or the
    /// cylinder is tested in its place.
    /// </summary>
    private static MeshData Make(string name) => name switch
    {
        "cube" => PrimitiveMeshes.Cube(),
        "plane" => PrimitiveMeshes.Plane(),
        "sphere" => PrimitiveMeshes.Sphere(),
        "capsule" => PrimitiveMeshes.Capsule(),
        _ => PrimitiveMeshes.Cylinder(),
    };
}
