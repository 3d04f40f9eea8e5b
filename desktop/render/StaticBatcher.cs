using System.Numerics;
using System.Runtime.InteropServices;
using Runner.Engine;

namespace Runner.Desktop.Render;

/// <summary>
/// Merges the static parts under one anchor (their nearest moving ancestor, or the world) into
/// one mesh per texture, in the anchor's space, and keeps merged meshes by their look so that
/// every copy of a road module draws from the same meshes with its own placement.
/// </summary>
internal sealed class StaticBatcher(PrimitiveSet primitives, TextureCache textures) : IDisposable
{
    // A look unused for this long (a module template no longer on the road) gives its meshes back, once more
    // looks are kept than the road ever needs: the level's eleven modules come round again every minute or so,
    // and freeing one only to merge and upload it again when it comes back leaves garbage every few seconds.
    private const int EvictAfterFrames = 600;
    private const int KeptLooks = 48;

    /// <summary>How often the renderer sweeps unused looks: often enough to free them soon, rarely enough to cost nothing.</summary>
    public const int EvictEveryFrames = 120;

    // Parts bigger than this (in radius) are drawn after the rest of their batch.
    private const float LargePart = 4f;

    // Room for every look kept and the few that wait for the next sweep, made at the start: a module seen with
    // one of its parts faded is a look of its own, and such looks keep coming for the whole run.
    private const int Room = KeptLooks * 2;

    private readonly Dictionary<ulong, MergedBatch> cache = new(Room);
    private readonly Dictionary<int, MeshMerger> mergers = [];
    private readonly List<ulong> evicted = new(Room);
    private readonly List<Part> parts = [];
    private readonly Stack<MergedBatch> spare = Spares(Room);

    public int Builds { get; private set; }

    public int Cached => cache.Count;

    /// <summary>
    /// The merged meshes for a look, built from the parts when the look is new and
    /// <paramref name="mayBuild"/> allows; false when it is new and may not be built now.
    /// </summary>
    public bool TryGet(ulong signature, Transform? anchor, IReadOnlyList<Transform> members, int frame, bool mayBuild, out MergedBatch batch, out bool built)
    {
        built = false;
        if (!cache.TryGetValue(signature, out batch!))
        {
            if (!mayBuild)
            {
                return false;
            }

            batch = Build(anchor, members);
            cache.Add(signature, batch);
            built = true;
        }

        batch.LastUsedFrame = frame;
        return true;
    }

    /// <summary>Frees the meshes of looks not drawn for a while; call once in a while, not every frame.</summary>
    public void Evict(int frame)
    {
        if (cache.Count <= KeptLooks)
        {
            return;
        }

        foreach (var (key, batch) in cache)
        {
            if (frame - batch.LastUsedFrame > EvictAfterFrames)
            {
                evicted.Add(key);
            }
        }

        foreach (var key in evicted)
        {
            var batch = cache[key];
            batch.Unload();
            cache.Remove(key);
            spare.Push(batch);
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

    private static Stack<MergedBatch> Spares(int count)
    {
        var stack = new Stack<MergedBatch>(count);
        for (int i = 0; i < count; i++)
        {
            stack.Push(new MergedBatch());
        }

        return stack;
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

        // Software rasterisers shade a pixel once when what covers it comes first: small parts
        // near the start of the run go first, the ground and other large parts last.
        SortForRaster(parts);
        foreach (var part in parts)
        {
            if (!mergers.TryGetValue(part.Texture, out var merger))
            {
                merger = new MeshMerger();
                mergers.Add(part.Texture, merger);
            }

            merger.Append(primitives.Data(part.Primitive), part.Placement, part.Color);
        }

        parts.Clear();

        var batch = spare.Count > 0 ? spare.Pop() : new MergedBatch();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (texture, merger) in mergers)
        {
            for (int m = 0; m < merger.MeshCount; m++)
            {
                var data = merger.Mesh(m);
                foreach (var p in CollectionsMarshal.AsSpan(data.Positions))
                {
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                }

                batch.Add(GpuMesh.Upload(data), texture, HasSeeThrough(CollectionsMarshal.AsSpan(data.Colors)));
            }

            merger.Clear();
        }

        var centre = batch.Count > 0 ? (min + max) * 0.5f : Vector3.Zero;
        float radius = batch.Count > 0 ? Vector3.Distance(min, max) * 0.5f : 0f;
        batch.SetBounds(centre, radius);
        return batch;
    }

    private static bool HasSeeThrough(ReadOnlySpan<Rgba32> colors)
    {
        foreach (var c in colors)
        {
            if (c.A < 255)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs the merge's own list work once on stand-in parts, so it is compiled before a first merge needs it (<see cref="RenderWarmUp"/>).</summary>
    public static void WarmUp()
    {
        // Enough of them to grow the lists and to take the sort's partitioning path, as a real merge does.
        var standIns = new List<Part>();
        var meshes = new List<Raylib_cs.Mesh>();
        for (int i = 0; i < 40; i++)
        {
            standIns.Add(new Part(Primitive.Cube, Matrix4x4.Identity, default, 0, (i * 7) % 40));
            meshes.Add(default);
        }

        SortForRaster(standIns);
        float order = 0f;
        foreach (var part in standIns)
        {
            order += part.Order;
        }

        standIns.Clear();
        List<int> textures = [0];
        List<bool> transparent = [false];
        _ = (meshes.ToArray(), meshes.Count, textures.ToArray(), transparent.ToArray(), Array.Exists([default(Rgba32)], c => c.A < 255), order);
    }

    private static void SortForRaster(List<Part> parts) => parts.Sort(static (a, b) => a.Order.CompareTo(b.Order));

    private void Collect(Transform t, in Matrix4x4 toAnchor)
    {
        var obj = t.GameObject;
        if (!obj.IsStatic || !obj.ActiveInHierarchy)
        {
            return;
        }

        if (obj.GetComponent<MeshRenderer>() is { IsVisible: true } renderer)
        {
            var placement = Handedness.Mirror(t.LocalToWorld * toAnchor);
            float size = PrimitiveSet.BoundingRadius(renderer.Primitive) * MaxScale(placement);
            float order = (size > LargePart ? 1_000_000f : 0f) + placement.Translation.Z;
            int texture = textures.Resolve(renderer.SharedMaterial?.MainTexture);
            parts.Add(new Part(renderer.Primitive, placement, Rgba32.FromVector(renderer.DrawColor), texture, order));
        }

        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i], toAnchor);
        }
    }

    private static float MaxScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        (m.M11 * m.M11) + (m.M12 * m.M12) + (m.M13 * m.M13),
        MathF.Max((m.M21 * m.M21) + (m.M22 * m.M22) + (m.M23 * m.M23), (m.M31 * m.M31) + (m.M32 * m.M32) + (m.M33 * m.M33))));

    private readonly record struct Part(Primitive Primitive, Matrix4x4 Placement, Rgba32 Color, int Texture, float Order);
}
