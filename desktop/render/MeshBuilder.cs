/*
 * Gathers vertices and index triples in growing lists for PrimitiveMeshes, which adds vertices
 * first, joins them by the numbers AddVertex returns, and calls Build last.
 */
using System.Numerics;

namespace Runner.Desktop.Render;

/// <summary>Collects vertices and triangles while a primitive is generated.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<ushort> indices = [];

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        // At most 65535 vertices fit, so the highest index handed out is 65534 and the ushort
        // casts in AddTriangle keep its value.
        if (positions.Count >= ushort.MaxValue)
        {
            throw new InvalidOperationException("A primitive must fit 16-bit indices.");
        }

        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>Adds a quad whose corners run counter-clockwise seen from its front.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        // The quad splits along its a-c diagonal: corners 0, 1, 2, 3 give 0, 1, 2 and 0, 2, 3,
        // both with the quad's winding.
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public MeshData Build() => new([.. positions], [.. normals], [.. uvs], [.. indices]);
}
