namespace Runner.Engine;

/// <summary>
/// Buckets still colliders by slices of z, so the cost of a query depends on what lies near the
/// runner, not on how much road has been built. Very long colliders sit in one list checked always.
/// The slices sit in a ring indexed by the slice number itself (no hashing on the hot path): the road
/// alive at any time spans far less than the ring, and a slice that shares its bucket with one a ring's
/// length away tells its colliders apart by their own slice range.
/// </summary>
internal sealed class SpatialGrid
{
    private const float CellSize = 8f;
    private const int MaxCellsPerCollider = 64;

    // 8,192 units of road: a few modules are alive at once, each 70 units long.
    private const int RingSize = 1024;
    private const int RingMask = RingSize - 1;

    // Room for the densest slice of road from the start: a slice's list otherwise grows, and leaves garbage, each
    // time a module denser than any before passes over it, long after the ring has gone round once.
    private const int SliceCapacity = 32;

    private readonly ColliderList?[] ring = new ColliderList?[RingSize];
    private readonly ColliderList oversized = new();
    private readonly ColliderList walked = new(64);

    // The last few answers, by slice range: a body's step asks the same slices up to five times (out of what it
    // was put into, then each axis, then its contacts), and the camera, the ground check and the bot ask theirs
    // again each frame. An answer stands until a collider enters or leaves a slice; the order is the walk's own.
    private readonly Answer[] recent = [new(), new(), new(), new(), new(), new()];
    private int nextAnswer;
    private int changes;
    private int stamp;

    /// <summary>Whether queries may be answered from the answers kept; off, every query walks the slices.</summary>
    internal bool Recall { get; set; } = true;

    public void ReserveAll()
    {
        for (var i = 0; i < RingSize; i++)
        {
            ring[i] ??= new ColliderList(SliceCapacity);
        }
    }

    public void Insert(Collider collider)
    {
        var b = collider.Bounds;
        var min = Cell(b.Min.Z);
        var max = Cell(b.Max.Z);
        collider.CellMin = min;
        collider.CellMax = max;
        collider.InGrid = true;
        changes++;
        if (max - min >= MaxCellsPerCollider)
        {
            oversized.Add(collider);
            return;
        }

        for (var c = min; c <= max; c++)
        {
            (ring[c & RingMask] ??= new ColliderList(SliceCapacity)).Add(collider);
        }
    }

    public void Remove(Collider collider)
    {
        if (!collider.InGrid)
        {
            return;
        }

        collider.InGrid = false;
        changes++;
        if (collider.CellMax - collider.CellMin >= MaxCellsPerCollider)
        {
            oversized.Remove(collider);
            return;
        }

        for (var c = collider.CellMin; c <= collider.CellMax; c++)
        {
            ring[c & RingMask]?.Remove(collider);
        }
    }

    /// <summary>Adds to <paramref name="results"/> every collider whose cells meet the z range, each once.</summary>
    public void Query(float zMin, float zMax, ColliderList results) => results.AddFrom(Near(zMin, zMax));

    /// <summary>
    /// Every collider whose cells meet the z range, each once, in the order <see cref="Query"/> gives them: the
    /// grid's own list, read in place (nothing copied, nothing to clear after), good until the grid is next
    /// asked or changed.
    /// </summary>
    public ColliderList Near(float zMin, float zMax)
    {
        var min = Cell(zMin);
        var max = Cell(zMax);
        if (!Recall)
        {
            walked.Clear();
            Walk(min, max, walked);
            return walked;
        }

        foreach (var answer in recent)
        {
            if (answer.Changes == changes && answer.Min == min && answer.Max == max)
            {
                return answer.Found;
            }
        }

        var kept = recent[nextAnswer];
        nextAnswer = (nextAnswer + 1) % recent.Length;
        (kept.Min, kept.Max, kept.Changes) = (min, max, changes);
        kept.Found.Clear();
        Walk(min, max, kept.Found);
        return kept.Found;
    }

    private void Walk(int min, int max, ColliderList results)
    {
        stamp++;
        if (max - min >= RingSize)
        {
            QueryWhole(min, max, results);
            return;
        }

        for (var c = min; c <= max; c++)
        {
            if (ring[c & RingMask] is not { } list)
            {
                continue;
            }

            for (var i = 0; i < list.Count; i++)
            {
                var collider = list[i];
                if (collider.QueryStamp != stamp && collider.CellMin <= c && c <= collider.CellMax)
                {
                    collider.QueryStamp = stamp;
                    results.Add(collider);
                }
            }
        }

        for (var i = 0; i < oversized.Count; i++)
        {
            results.Add(oversized[i]);
        }
    }

    /// <summary>A range longer than the ring: every bucket once, each collider kept if its own range meets the query's.</summary>
    private void QueryWhole(int min, int max, ColliderList results)
    {
        foreach (var list in ring)
        {
            for (var i = 0; list is not null && i < list.Count; i++)
            {
                var collider = list[i];
                if (collider.QueryStamp != stamp && collider.CellMin <= max && min <= collider.CellMax)
                {
                    collider.QueryStamp = stamp;
                    results.Add(collider);
                }
            }
        }

        for (var i = 0; i < oversized.Count; i++)
        {
            results.Add(oversized[i]);
        }
    }

    /// <summary>The slice a depth falls in: two queries whose ends fall in the same slices get the same answer.</summary>
    public static int Cell(float z) => (int)MathF.Floor(z / CellSize);

    private sealed class Answer
    {
        public int Min;
        public int Max;
        public int Changes = -1;
        public readonly ColliderList Found = new(64);
    }
}
