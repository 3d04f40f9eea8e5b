using System.Numerics;
using Raylib_cs;

namespace Runner.Desktop.Render;

/// <summary>
/// The merged meshes of one look of a group of static parts, one or more per texture. A batch whose
/// look is let go is unloaded and filled again for the next look, so looks come and go without garbage.
/// </summary>
internal sealed class MergedBatch
{
    // A mesh per texture is usual, and the road's looks use up to four; more grow the arrays once.
    private const int Room = 4;

    private Mesh[] meshes = new Mesh[Room];
    private int[] textures = new int[Room];
    private bool[] transparent = new bool[Room];

    public int Count { get; private set; }

    public ReadOnlySpan<Mesh> Meshes => meshes.AsSpan(0, Count);

    /// <summary>The texture number of each mesh.</summary>
    public ReadOnlySpan<int> Textures => textures.AsSpan(0, Count);

    /// <summary>Whether each mesh holds a part that is not fully opaque and so must be blended.</summary>
    public ReadOnlySpan<bool> Transparent => transparent.AsSpan(0, Count);

    /// <summary>A bounding sphere in the anchor's render space.</summary>
    public Vector3 Centre { get; private set; }

    public float Radius { get; private set; }

    public int LastUsedFrame { get; set; }

    public void Add(Mesh mesh, int texture, bool seeThrough)
    {
        if (Count == meshes.Length)
        {
            Array.Resize(ref meshes, Count * 2);
            Array.Resize(ref textures, Count * 2);
            Array.Resize(ref transparent, Count * 2);
        }

        meshes[Count] = mesh;
        textures[Count] = texture;
        transparent[Count] = seeThrough;
        Count++;
    }

    public void SetBounds(Vector3 centre, float radius)
    {
        Centre = centre;
        Radius = radius;
    }

    /// <summary>Gives the meshes back to the device; the batch is then empty, ready for another look.</summary>
    public void Unload()
    {
        for (int i = 0; i < Count; i++)
        {
            Raylib.UnloadMesh(meshes[i]);
        }

        Array.Clear(meshes, 0, Count);
        Count = 0;
    }
}
