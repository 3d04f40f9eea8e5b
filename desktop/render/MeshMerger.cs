using System.Numerics;

namespace Runner.Desktop.Render;

/// <summary>
/// Bakes many placed parts into as few meshes as 16-bit indices allow, each vertex carrying its
/// part's colour, so that a whole group of parts that never move costs one draw call.
/// </summary>
internal sealed class MeshMerger
{
    private const int MaxVertices = ushort.MaxValue + 1;

    // Meshes filled so far; the one at [open] takes the next part. Kept, with their room, from one merge to the next.
    private readonly List<MeshBuffers> meshes = [new()];
    private int open;

    public int PartCount { get; private set; }

    /// <summary>Adds one part; <paramref name="transform"/> is in the renderer's space, row-vector order.</summary>
    public void Append(MeshData mesh, in Matrix4x4 transform, Rgba32 color)
    {
        if (mesh.VertexCount > MaxVertices)
        {
            throw new ArgumentException("A single part is larger than one merged mesh can hold.", nameof(mesh));
        }

        if (meshes[open].VertexCount + mesh.VertexCount > MaxVertices)
        {
            open++;
            if (open == meshes.Count)
            {
                meshes.Add(new MeshBuffers());
            }
        }

        var target = meshes[open];
        var positions = target.Positions;
        var normals = target.Normals;
        var uvs = target.Uvs;
        var colors = target.Colors;
        var indices = target.Indices;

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

    /// <summary>How many merged meshes the parts so far fill.</summary>
    public int MeshCount => meshes[open].VertexCount > 0 ? open + 1 : open;

    /// <summary>One of the merged meshes so far, read in place (valid until <see cref="Clear"/> or the next part).</summary>
    public MeshBuffers Mesh(int index) => meshes[index];

    /// <summary>Empties the merger for the next group, keeping the room it grew.</summary>
    public void Clear()
    {
        for (int i = 0; i <= open; i++)
        {
            meshes[i].Clear();
        }

        open = 0;
        PartCount = 0;
    }

    /// <summary>The merged meshes so far, as arrays of their own; the merger is empty afterwards.</summary>
    public List<MeshData> Finish()
    {
        var result = new List<MeshData>(MeshCount);
        for (int i = 0; i < MeshCount; i++)
        {
            result.Add(meshes[i].ToMeshData());
        }

        Clear();
        return result;
    }
}
