using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Devtests;

/// <summary>The spinners' turn: about the object's own up axis, in its own space, positive degrees.</summary>
internal static class Spin
{
    private const float Radians = MathF.PI / 180f;

    public static void AboutUp(Transform transform, float degrees) => transform.LocalRotation *= Turn(degrees);

    /// <summary>The turn of <paramref name="degrees"/> about the up axis, for a spinner that keeps it between frames.</summary>
    public static Quaternion Turn(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Radians);
}
