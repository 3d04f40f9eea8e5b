namespace Runner.Engine;

/// <summary>Anything attached to a <see cref="GameObject"/>. Behaviours, colliders, renderers and UI elements are components.</summary>
public abstract class Component
{
    private GameObject? gameObject;

    // The throw lives in its own method so this getter, read on every step, stays small enough to inline.
    public GameObject GameObject => gameObject ?? NotAttached();

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public bool IsDestroyed => gameObject is null || gameObject.IsDestroyed;

    /// <summary>
    /// Whether this is a collider: the physics asks it of every component of every moved object, and a flag is
    /// read where a type test walks the class chain of every component that is not one.
    /// </summary>
    internal bool IsCollider { get; private protected init; }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>Whether a pooled template's copy may keep this kind of component for reuse (its own state can be reset from a snapshot).</summary>
    internal virtual bool Reusable => false;

    /// <summary>A copy of this component's fields as they stand, for a pooled copy to be reset to.</summary>
    internal Component Snapshot() => (Component)MemberwiseClone();

    /// <summary>Joins its subsystem again after its fields were reset to the template's, as when it was first added.</summary>
    internal void Readmit()
    {
        PrepareReuse();
        OnAdded();
    }

    /// <summary>Clears what the engine keeps on the component about the subsystem it last belonged to.</summary>
    internal virtual void PrepareReuse()
    {
    }

    /// <summary>Called once, right after the component is attached: the place a kind of component joins its subsystem.</summary>
    internal virtual void OnAdded()
    {
    }

    /// <summary>Called when the owning object becomes active in the hierarchy, or inactive.</summary>
    internal virtual void OnHierarchyActiveChanged(bool active)
    {
    }

    /// <summary>Called once when the owning object is removed from the world.</summary>
    internal virtual void OnRemoved()
    {
    }

    private GameObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
}
