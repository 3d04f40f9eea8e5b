using System.Numerics;

namespace Runner.Desktop.Render;

/// <summary>
/// Bakes many placed parts into as few meshes as 16-bit indices allow, each vertex carrying its
/// part's colour, so that a whole group of parts that never move costs one draw call.
/// </summary>
internal sealed class MeshMerger
{
    private const int MaxVertices = ushort.MaxValue + 1;

    private readonly List<MeshData> finished = [];
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Rgba32> colors = [];
    private readonly List<ushort> indices = [];

    public int PartCount { get; private set; }

    /// <summary>Adds one part; <paramref name="transform"/> is in the renderer's space, row-vector order.</summary>
    public void Append(MeshData mesh, in Matrix4x4 transform, Rgba32 color)
    {
        if (mesh.VertexCount > MaxVertices)
        {
            throw new ArgumentException("A single part is larger than one merged mesh can hold.", nameof(mesh));
        }

        if (positions.Count + mesh.VertexCount > MaxVertices)
        {
            Flush();
        }

        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);

        // A mirroring scale turns triangles inside out; swapping two corners turns them back.
        bool flip = transform.GetDeterminant() < 0;
        int first = positions.Count;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            positions.Add(Vector3.Transform(mesh.Positions[i], transform));
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : n);
            uvs.Add(mesh.Uvs[i]);
            colors.Add(color);
        }

        var src = mesh.Indices;
        for (int i = 0; i < src.Length; i += 3)
        {
            indices.Add((ushort)(first + src[i]));
            indices.Add((ushort)(first + (flip ? src[i + 2] : src[i + 1])));
            indices.Add((ushort)(first + (flip ? src[i + 1] : src[i + 2])));
        }

        PartCount++;
    }

    /// <summary>The merged meshes so far; the merger is empty afterwards.</summary>
    public List<MeshData> Finish()
    {
        Flush();
        var result = new List<MeshData>(finished);
        finished.Clear();
        PartCount = 0;
        return result;
    }

    private void Flush()
    {
        if (positions.Count == 0)
        {
            return;
        }

        finished.Add(new MeshData([.. positions], [.. normals], [.. uvs], [.. indices], [.. colors]));
        positions.Clear();
        normals.Clear();
        uvs.Clear();
        colors.Clear();
        indices.Clear();
    }
}
