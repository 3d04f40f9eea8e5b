using System.Numerics;

namespace Runner.Desktop.Render;

/// <summary>
/// Geometry in plain arrays, built and checked without a graphics device. Positions follow the
/// renderer's right-handed space (see <see cref="Handedness"/>); triangles wind counter-clockwise
/// seen from outside, which is what back-face culling keeps.
/// </summary>
internal sealed class MeshData
{
    public MeshData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices, Rgba32[]? colors = null)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length
            || (colors != null && colors.Length != positions.Length))
        {
            throw new ArgumentException("Every vertex needs a position, a normal and a texture coordinate.");
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException("Indices must come in whole triangles.");
        }

        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public ushort[] Indices { get; }

    /// <summary>Per-vertex colours, present on merged meshes where each part keeps its own colour.</summary>
    public Rgba32[]? Colors { get; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;
}
