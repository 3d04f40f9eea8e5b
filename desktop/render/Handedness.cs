using System.Numerics;

namespace Runner.Desktop.Render;

/// <summary>
/// The game's world is left-handed (+x right, +y up, +z forward) while the graphics side is
/// right-handed. Mirroring x maps one onto the other: points, directions and the camera are
/// mirrored, and a model matrix M becomes S·M·S, which keeps rotations proper so that
/// counter-clockwise triangles stay front-facing.
/// </summary>
internal static class Handedness
{
    public static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    /// <summary>S·M·S for S = diag(-1, 1, 1, 1), in System.Numerics row-vector order.</summary>
    public static Matrix4x4 Mirror(in Matrix4x4 m)
    {
        var r = m;
        r.M12 = -m.M12;
        r.M13 = -m.M13;
        r.M14 = -m.M14;
        r.M21 = -m.M21;
        r.M31 = -m.M31;
        r.M41 = -m.M41;
        return r;
    }

    /// <summary>A world placement in the renderer's space, in System.Numerics row-vector order.</summary>
    public static Matrix4x4 ModelMatrix(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Mirror(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));
}
