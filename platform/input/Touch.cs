using System.Numerics;

namespace Runner.Platform;

/// <summary>One finger in one frame. Positions are pixels with the origin at the bottom-left.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, int TapCount);
