using System.Numerics;

namespace Runner.Desktop.Render;

/// <summary>
/// One merged mesh's vertices and triangles as they are gathered, kept with their room between merges,
/// so merging a look again (a module seen with one of its parts faded) makes no new arrays.
/// </summary>
internal sealed class MeshBuffers
{
    public List<Vector3> Positions { get; } = [];

    public List<Vector3> Normals { get; } = [];

    public List<Vector2> Uvs { get; } = [];

    public List<Rgba32> Colors { get; } = [];

    public List<ushort> Indices { get; } = [];

    public int VertexCount => Positions.Count;

    public int TriangleCount => Indices.Count / 3;

    public MeshData ToMeshData() => new([.. Positions], [.. Normals], [.. Uvs], [.. Indices], [.. Colors]);

    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Uvs.Clear();
        Colors.Clear();
        Indices.Clear();
    }
}
