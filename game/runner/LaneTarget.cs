using System.Numerics;

namespace Runner.Game.RunnerCore;

/// <summary>Where a lane lies: its x is the lane number less one, and the target keeps y and z at 0.</summary>
internal static class LaneTarget
{
    public static Vector3 Of(int lane) => new(lane - 1, 0f, 0f);
}
