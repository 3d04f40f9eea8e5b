using System.Numerics;
using Runner.Engine;

namespace Runner.Game.RunnerCore;

/// <summary>The sideways slide both runner controllers share: straight at the lane's x, never past it.</summary>
internal static class LaneSlide
{
    public static Vector3 Toward(Vector3 position, float targetX, float maxStep)
    {
        var gap = targetX - position.X;
        if (MathF.Abs(gap) <= maxStep)
        {
            return new Vector3(targetX, position.Y, position.Z);
        }

        return new Vector3(position.X + (MathF.Sign(gap) * maxStep), position.Y, position.Z);
    }

    /// <summary>
    /// Slides the runner a frame's step toward the lane's x. In its lane it would be put back where it already
    /// stands, to the bit: that changes nothing but makes the physics and its parts look at it afresh, so it is
    /// left as it is. A runner's colliders hang on its body (both controllers need one), not in the physics' grid, so no
    /// order changes either.
    /// </summary>
    public static void Slide(Transform runner, float targetX, float maxStep)
    {
        var slid = Toward(runner.Position, targetX, maxStep);
        if (runner.Parent is not null || !SameBits(slid, runner.LocalPosition))
        {
            runner.Position = slid;
        }
    }

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToUInt32Bits(a.X) == BitConverter.SingleToUInt32Bits(b.X)
        && BitConverter.SingleToUInt32Bits(a.Y) == BitConverter.SingleToUInt32Bits(b.Y)
        && BitConverter.SingleToUInt32Bits(a.Z) == BitConverter.SingleToUInt32Bits(b.Z);
}
