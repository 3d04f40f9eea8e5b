using System.Numerics;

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
}
