using System.Numerics;
using Raylib_cs;

namespace Runner.Desktop.Render;

/// <summary>The merged meshes of one look of a group of static parts, one or more per texture.</summary>
internal sealed class MergedBatch(Mesh[] meshes, int[] textures, bool[] transparent, Vector3 centre, float radius)
{
    public Mesh[] Meshes { get; } = meshes;

    /// <summary>The texture number of each mesh.</summary>
    public int[] Textures { get; } = textures;

    /// <summary>Whether each mesh holds a part that is not fully opaque and so must be blended.</summary>
    public bool[] Transparent { get; } = transparent;

    /// <summary>A bounding sphere in the anchor's render space.</summary>
    public Vector3 Centre { get; } = centre;

    public float Radius { get; } = radius;

    public int LastUsedFrame { get; set; }

    public void Unload()
    {
        foreach (var mesh in Meshes)
        {
            Raylib.UnloadMesh(mesh);
        }
    }
}
