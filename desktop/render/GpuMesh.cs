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

    /// <summary>
    /// Runs the copy into raylib's memory once on a stand-in of each kind, then frees it, so that code is compiled
    /// before a first upload needs it (<see cref="RenderWarmUp"/>). raylib's memory only: any thread, no graphics device.
    /// </summary>
    public static void WarmUp(MeshData shape, MeshBuffers merged)
    {
        Free(Fill(shape.Positions, shape.Normals, shape.Uvs, shape.Indices, shape.Colors));
        Free(Fill(
            CollectionsMarshal.AsSpan(merged.Positions),
            CollectionsMarshal.AsSpan(merged.Normals),
            CollectionsMarshal.AsSpan(merged.Uvs),
            CollectionsMarshal.AsSpan(merged.Indices),
            CollectionsMarshal.AsSpan(merged.Colors)));
    }

    private static Mesh Upload(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<ushort> indices, ReadOnlySpan<Rgba32> colors)
    {
        var mesh = Fill(positions, normals, uvs, indices, colors);
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>The geometry copied into a mesh of raylib's own memory, not yet on the device.</summary>
    private static Mesh Fill(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<ushort> indices, ReadOnlySpan<Rgba32> colors)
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

        return mesh;
    }

    /// <summary>Frees a mesh never uploaded (raylib's unload would ask the device for its buffers too).</summary>
    private static unsafe void Free(Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Indices);
        Raylib.MemFree(mesh.Colors);
    }
}
