using System.Numerics;
using Runner.Engine;

namespace Runner.Desktop.Render;

/// <summary>One moving part to draw this frame; items sort so that alike parts end up side by side.</summary>
internal struct DrawItem : IComparable<DrawItem>
{
    public long Key;
    public Primitive Primitive;
    public int Texture;
    public Rgba32 Color;

    /// <summary>The model matrix in raylib's order (render space, transposed).</summary>
    public Matrix4x4 Model;

    /// <summary>Opaque parts first, then by shape, texture and colour: runs of equal keys draw as one.</summary>
    public static long MakeKey(Primitive primitive, int texture, Rgba32 color)
    {
        long packed = (uint)(color.R | (color.G << 8) | (color.B << 16) | (color.A << 24));
        long transparent = color.A < 255 ? 1L : 0L;
        return (transparent << 62) | ((long)primitive << 56) | ((long)(texture & 0xFFFFFF) << 32) | packed;
    }

    public readonly int CompareTo(DrawItem other) => Key.CompareTo(other.Key);
}
