using System.Numerics;

namespace Runner.Engine;

/// <summary>
/// A body moved by the physics step. A kinematic body is moved by the game instead, but still
/// takes part in contacts, so a trigger on it reports what it passes through.
/// </summary>
public sealed class Rigidbody : Component
{
    public Vector3 Velocity { get; set; }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    internal override void OnAdded() => World.Physics.Register(this);

    internal override void OnRemoved() => World.Physics.Unregister(this);
}
