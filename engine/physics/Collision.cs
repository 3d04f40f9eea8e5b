namespace Runner.Engine;

/// <summary>What a collision event tells a behaviour about the other side.</summary>
public sealed class Collision(Collider collider)
{
    public Collider Collider { get; } = collider;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
