using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Runner.Desktop.Render;

/// <summary>Uploads generated geometry to the graphics device, once.</summary>
internal static class GpuMesh
{
    public static Mesh Upload(MeshData data) => Upload(data.Positions, data.Normals, data.Uvs, data.Indices, data.Colors);

    /// <summary>A merged mesh straight from the merger's buffers, which stay the merger's.</summary>
    public static Mesh Upload(MeshBuffers buffers) => Upload(
        CollectionsMarshal.AsSpan(buffers.Positions),
        CollectionsMarshal.AsSpan(buffers.Normals),
        CollectionsMarshal.AsSpan(buffers.Uvs),
        CollectionsMarshal.AsSpan(buffers.Indices),
        CollectionsMarshal.AsSpan(buffers.Colors));

    private static unsafe Mesh Upload(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<ushort> indices, ReadOnlySpan<Rgba32> colors)
    {
        var mesh = new Mesh
        {
            VertexCount = positions.Length,
            TriangleCount = indices.Length / 3,
        };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        positions.CopyTo(mesh.VerticesAs<Vector3>());
        normals.CopyTo(mesh.NormalsAs<Vector3>());
        uvs.CopyTo(mesh.TexCoordsAs<Vector2>());
        indices.CopyTo(mesh.IndicesAs<ushort>());
        if (colors.Length > 0)
        {
            mesh.AllocColors();
            colors.CopyTo(mesh.ColorsAs<Rgba32>());
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
