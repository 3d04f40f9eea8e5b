using System.Numerics;
using System.Runtime.InteropServices;

namespace Runner.Desktop.Render;

/// <summary>A colour in the byte layout the graphics side takes for vertex colours and pixels.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct Rgba32(byte R, byte G, byte B, byte A)
{
    public static readonly Rgba32 White = new(255, 255, 255, 255);

    /// <summary>Converts an rgba colour in 0..1, clamping what lies outside.</summary>
    public static Rgba32 FromVector(Vector4 c) => new(ToByte(c.X), ToByte(c.Y), ToByte(c.Z), ToByte(c.W));

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);
}
