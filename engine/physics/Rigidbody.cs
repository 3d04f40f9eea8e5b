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

    /// <summary>The body on the object or the nearest one above it: the body a collider there moves with.</summary>
    internal static Rigidbody? Nearest(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var body = Own(t.GameObject);
            if (body is not null)
            {
                return body;
            }
        }

        return null;
    }

    // The object's own body. Not GetComponent: a generic lookup is slower, and the runner casts a ray every frame.
    internal static Rigidbody? Own(GameObject obj)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Rigidbody body)
            {
                return body;
            }
        }

        return null;
    }

    internal override void OnAdded() => World.Physics.Register(this);

    internal override void OnRemoved() => World.Physics.Unregister(this);
}
