using System.Numerics;

namespace Runner.Desktop.Render;

/// <summary>
/// A 64-bit fingerprint of what a group of static parts looks like. Two copies of one road module
/// template hash alike, so they share one merged mesh; revealing a hidden part changes the hash.
/// </summary>
internal struct Signature
{
    private const ulong Prime = 1099511628211UL;
    private ulong hash;

    public Signature() => hash = 14695981039346656037UL;

    public readonly ulong Value
    {
        get
        {
            // Final avalanche, so that near-identical inputs spread over the whole range.
            ulong h = hash;
            h ^= h >> 33;
            h *= 0xff51afd7ed558ccdUL;
            h ^= h >> 33;
            h *= 0xc4ceb9fe1a85ec53UL;
            return h ^ (h >> 33);
        }
    }

    public void Add(uint value) => hash = (hash ^ value) * Prime;

    public void Add(int value) => Add(unchecked((uint)value));

    public void Add(float value) => Add(BitConverter.SingleToUInt32Bits(value));

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(Quaternion q)
    {
        Add(q.X);
        Add(q.Y);
        Add(q.Z);
        Add(q.W);
    }

    public void Add(Rgba32 c) => Add((uint)(c.R | (c.G << 8) | (c.B << 16) | (c.A << 24)));
}
