using System.Numerics;

namespace Runner.Engine;

/// <summary>The view: its object's transform places it, looking along the transform's forward axis.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 300f;

    /// <summary>Sky colour; the fog fades toward it.</summary>
    public Vector4 Background { get; set; } = new(0.55f, 0.75f, 0.95f, 1f);

    public float FogStart { get; set; } = 60f;

    public float FogEnd { get; set; } = 180f;
}
