using System.Numerics;

namespace Runner.Desktop.Ui;

/// <summary>The shades the renderer derives from a face's own colour: its lower edge and its gloss.</summary>
internal static class UiStyleShades
{
    /// <summary>A light band over the top of a raised face.</summary>
    public static readonly Vector4 Gloss = new(1f, 1f, 1f, 0.14f);

    /// <summary>The lower edge under a face: the same colour, darker.</summary>
    public static Vector4 Edge(Vector4 face) => new(face.X * 0.62f, face.Y * 0.62f, face.Z * 0.62f, MathF.Max(face.W, 0.9f));
}
