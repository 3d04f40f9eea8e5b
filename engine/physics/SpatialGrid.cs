namespace Runner.Engine;

/// <summary>
/// Buckets still colliders by slices of z, so the cost of a query depends on what lies near the
/// runner, not on how much road has been built. Very long colliders sit in one list checked always.
/// </summary>
internal sealed class SpatialGrid
{
    private const float CellSize = 8f;
    private const int MaxCellsPerCollider = 64;

    private readonly Dictionary<int, List<Collider>> cells = [];
    private readonly Stack<List<Collider>> spareLists = new();
    private readonly List<Collider> oversized = [];
    private int stamp;

    public void Insert(Collider collider)
    {
        var b = collider.Bounds;
        var min = Cell(b.Min.Z);
        var max = Cell(b.Max.Z);
        collider.CellMin = min;
        collider.CellMax = max;
        collider.InGrid = true;
        if (max - min >= MaxCellsPerCollider)
        {
            oversized.Add(collider);
            return;
        }

        for (var c = min; c <= max; c++)
        {
            if (!cells.TryGetValue(c, out var list))
            {
                list = spareLists.Count > 0 ? spareLists.Pop() : new List<Collider>(8);
                cells[c] = list;
            }

            list.Add(collider);
        }
    }

    public void Remove(Collider collider)
    {
        if (!collider.InGrid)
        {
            return;
        }

        collider.InGrid = false;
        if (collider.CellMax - collider.CellMin >= MaxCellsPerCollider)
        {
            oversized.Remove(collider);
            return;
        }

        for (var c = collider.CellMin; c <= collider.CellMax; c++)
        {
            if (cells.TryGetValue(c, out var list))
            {
                list.Remove(collider);
                if (list.Count == 0)
                {
                    cells.Remove(c);
                    spareLists.Push(list);
                }
            }
        }
    }

    /// <summary>Adds to <paramref name="results"/> every collider whose cells meet the z range, each once.</summary>
    public void Query(float zMin, float zMax, List<Collider> results)
    {
        stamp++;
        var min = Cell(zMin);
        var max = Cell(zMax);
        for (var c = min; c <= max; c++)
        {
            if (!cells.TryGetValue(c, out var list))
            {
                continue;
            }

            for (var i = 0; i < list.Count; i++)
            {
                var collider = list[i];
                if (collider.QueryStamp != stamp)
                {
                    collider.QueryStamp = stamp;
                    results.Add(collider);
                }
            }
        }

        AddAll(results, oversized);
    }

    /// <summary>AddRange by hand: the library's takes a slow general path, and every query adds a list or two.</summary>
    public static void AddAll(List<Collider> results, List<Collider> more)
    {
        for (var i = 0; i < more.Count; i++)
        {
            results.Add(more[i]);
        }
    }

    private static int Cell(float z) => (int)MathF.Floor(z / CellSize);
}
