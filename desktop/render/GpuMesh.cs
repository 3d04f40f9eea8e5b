/*
 * Allocates a raylib mesh's buffers, fills them from a MeshData's arrays and sends them to the
 * graphics device, returning a mesh that PrimitiveSet keeps and later unloads.
 */
using System.Numerics;
using Raylib_cs;

namespace Runner.Desktop.Render;

/// <summary>Uploads generated geometry to the graphics device, once.</summary>
internal static class GpuMesh
{
    public static unsafe Mesh Upload(MeshData data)
    {
        var mesh = new Mesh
        {
            VertexCount = data.VertexCount,
            TriangleCount = data.TriangleCount,
        };
        // Each allocation takes its size from the counts set above, so those must come first.
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        data.Positions.AsSpan().CopyTo(mesh.VerticesAs<Vector3>());
        data.Normals.AsSpan().CopyTo(mesh.NormalsAs<Vector3>());
        data.Uvs.AsSpan().CopyTo(mesh.TexCoordsAs<Vector2>());
        data.Indices.AsSpan().CopyTo(mesh.IndicesAs<ushort>());
        // Colours are optional; primitives built by MeshBuilder have none.
        if (data.Colors != null)
        {
            mesh.AllocColors();
            data.Colors.AsSpan().CopyTo(mesh.ColorsAs<Rgba32>());
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
