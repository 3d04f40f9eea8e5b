using System.Numerics;
using Runner.Engine;

namespace Runner.Desktop.Render;

/// <summary>
/// Merges the static parts under one anchor (their nearest moving ancestor, or the world) into
/// one mesh per texture, in the anchor's space, and keeps merged meshes by their look so that
/// every copy of a road module draws from the same meshes with its own placement.
/// </summary>
internal sealed class StaticBatcher(PrimitiveSet primitives, TextureCache textures) : IDisposable
{
    // A look unused for this long (a module template no longer on the road) gives its meshes back.
    private const int EvictAfterFrames = 600;

    private readonly Dictionary<ulong, MergedBatch> cache = [];
    private readonly Dictionary<int, MeshMerger> mergers = [];
    private readonly List<ulong> evicted = [];

    public int Builds { get; private set; }

    public int Cached => cache.Count;

    /// <summary>The merged meshes for a look, building them from the parts when the look is new.</summary>
    public MergedBatch Get(ulong signature, Transform? anchor, IReadOnlyList<Transform> members, int frame)
    {
        if (!cache.TryGetValue(signature, out var batch))
        {
            batch = Build(anchor, members);
            cache.Add(signature, batch);
        }

        batch.LastUsedFrame = frame;
        return batch;
    }

    /// <summary>Frees the meshes of looks not drawn for a while; call once in a while, not every frame.</summary>
    public void Evict(int frame)
    {
        foreach (var (key, batch) in cache)
        {
            if (frame - batch.LastUsedFrame > EvictAfterFrames)
            {
                evicted.Add(key);
            }
        }

        foreach (var key in evicted)
        {
            cache[key].Unload();
            cache.Remove(key);
        }

        evicted.Clear();
    }

    public void Dispose()
    {
        foreach (var batch in cache.Values)
        {
            batch.Unload();
        }

        cache.Clear();
    }

    private MergedBatch Build(Transform? anchor, IReadOnlyList<Transform> members)
    {
        Builds++;
        var toAnchor = Matrix4x4.Identity;
        if (anchor is not null)
        {
            Matrix4x4.Invert(anchor.LocalToWorld, out toAnchor);
        }

        for (int i = 0; i < members.Count; i++)
        {
            Collect(members[i], toAnchor);
        }

        var meshes = new List<Raylib_cs.Mesh>();
        var meshTextures = new List<int>();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (texture, merger) in mergers)
        {
            foreach (var data in merger.Finish())
            {
                foreach (var p in data.Positions)
                {
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                }

                meshes.Add(GpuMesh.Upload(data));
                meshTextures.Add(texture);
            }
        }

        var centre = meshes.Count > 0 ? (min + max) * 0.5f : Vector3.Zero;
        float radius = meshes.Count > 0 ? Vector3.Distance(min, max) * 0.5f : 0f;
        return new MergedBatch([.. meshes], [.. meshTextures], centre, radius);
    }

    private void Collect(Transform t, in Matrix4x4 toAnchor)
    {
        var obj = t.GameObject;
        if (!obj.IsStatic || !obj.ActiveInHierarchy)
        {
            return;
        }

        if (obj.GetComponent<MeshRenderer>() is { IsVisible: true } renderer)
        {
            int texture = textures.Resolve(renderer.SharedMaterial?.MainTexture);
            if (!mergers.TryGetValue(texture, out var merger))
            {
                merger = new MeshMerger();
                mergers.Add(texture, merger);
            }

            var relative = Handedness.Mirror(t.LocalToWorld * toAnchor);
            merger.Append(primitives.Data(renderer.Primitive), relative, Rgba32.FromVector(renderer.DrawColor));
        }

        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i], toAnchor);
        }
    }
}
