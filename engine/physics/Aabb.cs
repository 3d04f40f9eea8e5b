using System.Numerics;
using System.Runtime.CompilerServices;

namespace Runner.Engine;

/// <summary>An axis-aligned box. Boxes that only touch do not overlap; a margin widens (or, negative, narrows) the test.</summary>
public readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    /// <summary>A ray's direction along an axis below this counts as not moving along it.</summary>
    internal const float Parallel = 1e-12f;

    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public static Aabb FromCenter(Vector3 center, Vector3 size)
    {
        var half = Vector3.Abs(size) * 0.5f;
        return new Aabb(center - half, center + half);
    }

    // Asked of every collider near a body, a ray or the bot's look, several times a frame: inlined where it is asked.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Overlaps(Aabb other, float margin = 0f) =>
        Min.X < other.Max.X + margin && Max.X > other.Min.X - margin &&
        Min.Y < other.Max.Y + margin && Max.Y > other.Min.Y - margin &&
        Min.Z < other.Max.Z + margin && Max.Z > other.Min.Z - margin;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Contains(Vector3 point) =>
        point.X > Min.X && point.X < Max.X &&
        point.Y > Min.Y && point.Y < Max.Y &&
        point.Z > Min.Z && point.Z < Max.Z;

    /// <summary>Distance along a ray to where it enters this box, if it does within <paramref name="maxDistance"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance)
    {
        // One slab per axis, x then y then z, written out: the vector indexer is slow on the ray path the runner takes every frame.
        var tMin = 0f;
        var tMax = maxDistance;
        if (Slab(origin.X, direction.X, Min.X, Max.X, ref tMin, ref tMax)
            && Slab(origin.Y, direction.Y, Min.Y, Max.Y, ref tMin, ref tMax)
            && Slab(origin.Z, direction.Z, Min.Z, Max.Z, ref tMin, ref tMax))
        {
            distance = tMin;
            return true;
        }

        distance = 0;
        return false;
    }

    private static bool Slab(float o, float d, float min, float max, ref float tMin, ref float tMax)
    {
        if (MathF.Abs(d) < Parallel)
        {
            return !(o < min || o > max);
        }

        var t1 = (min - o) / d;
        var t2 = (max - o) / d;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        tMin = MathF.Max(tMin, t1);
        tMax = MathF.Min(tMax, t2);
        return !(tMin > tMax);
    }
}
