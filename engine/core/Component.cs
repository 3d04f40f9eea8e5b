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

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    internal void Attach(GameObject owner) => gameObject = owner;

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
