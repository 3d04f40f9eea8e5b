using System.Numerics;

namespace Runner.Desktop.Render;

/// <summary>The view the sky is drawn for, in render space; <see cref="Horizon"/> is the horizon's height on screen (-1 bottom, 1 top).</summary>
internal readonly record struct SkyView(Vector3 Eye, Vector3 Forward, Vector3 Up, float FieldOfViewDegrees, float Aspect, float Far, float Horizon);
