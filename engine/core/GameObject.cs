using System.Numerics;

namespace Runner.Engine;

/// <summary>
/// A thing in the world: a name, a tag, an active flag, a transform and its components.
/// Destroying it marks it at once (it gets no further calls); the world removes it at the end of the frame.
/// </summary>
public sealed class GameObject
{
    // Nearly every part carries one or two components (a renderer, a collider); room for two saves the usual first growth to four.
    private readonly List<Component> components = new(2);
    private bool activeSelf = true;
    private bool activeInHierarchy;
    private string name;

    internal GameObject(World world, string name)
    {
        World = world;
        this.name = name;
        Transform = new Transform(this);
        activeInHierarchy = true;
    }

    public World World { get; }

    public string Name
    {
        get => name;
        set
        {
            if (!ReferenceEquals(name, value))
            {
                name = value;

                // The UI keeps its buttons by name for the bot's lookups.
                World.Ui.Renamed();
            }
        }
    }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    /// <summary>The object's own display colour, used when its renderer has no material colour of its own.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Parts that never move once placed; the renderer may merge them.</summary>
    public bool IsStatic { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;

    public bool IsDestroyed { get; private set; }

    /// <summary>Kept when a scene is loaded (set through <see cref="World.DontDestroyOnLoad"/>).</summary>
    public bool KeepOnLoad { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The same list for the engine's own walks: no interface calls, no boxed enumerator.</summary>
    internal List<Component> ComponentList => components;

    internal int Id { get; set; }

    /// <summary>On the root of a pooled template's copy: the record it goes back to when the world takes it out.</summary>
    internal PooledTree? Pool { get; set; }

    /// <summary>Colliders attached to this object; they are never taken off, only removed with it.</summary>
    internal int ColliderCount { get; set; }

    /// <summary>Set once the world has taken it out, so it is never taken out twice.</summary>
    internal bool Removed { get; set; }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        component.Attach(this);
        components.Add(component);
        World.Lifecycle.Recording?.Added.Add(component);
        component.OnAdded();
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
        {
            if (c is T match)
            {
                found.Add(match);
            }
        }

        return [.. found];
    }

    /// <summary>The first component of the kind on this object or, depth first, on its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null)
            {
                return own;
            }
        }

        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        RefreshActive();
    }

    public override string ToString() => Name;

    internal void MarkDestroyed()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        if (ColliderCount > 0)
        {
            // Its colliders stop taking part at once, not when the world takes the object out.
            World.Physics.Version++;
        }

        foreach (var child in Transform.ChildList)
        {
            child.GameObject.MarkDestroyed();
        }
    }

    /// <summary>A pooled object back in the world, as its template built it, before its parent takes it and its components join.</summary>
    internal void Readmit(ObjectState state, int id)
    {
        Id = id;
        IsDestroyed = false;
        World.Lifecycle.NoteLiveChange();
        Removed = false;
        KeepOnLoad = false;
        ColliderCount = 0;
        Name = state.Name;
        Tag = state.Tag;
        Color = state.Color;
        IsStatic = state.IsStatic;
        activeSelf = state.ActiveSelf;
        activeInHierarchy = state.ActiveSelf;
        Transform.Readmit(state.LocalPosition, state.LocalRotation, state.LocalScale);
    }

    /// <summary>Back under its template parent (whose own place is already set), in the order the template made them.</summary>
    internal void Reattach(ObjectState state)
    {
        if (state.Parent is { } parent)
        {
            Transform.AttachTo(parent.Transform);
            activeInHierarchy = activeSelf && parent.activeInHierarchy;
        }
    }

    internal void OnParentChanged()
    {
        RefreshActive();
        World.Physics.ReattachTree(Transform);
    }

    internal void OnTransformChanged(bool turnedOnly)
    {
        // Most moving things (a spinning coin's disc, the runner's limbs) carry no collider: nothing for physics to do.
        if (ColliderCount > 0)
        {
            World.Physics.OnMoved(this, turnedOnly);
        }
    }

    private void RefreshActive()
    {
        var now = activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.activeInHierarchy);
        if (now == activeInHierarchy)
        {
            return;
        }

        activeInHierarchy = now;
        if (now)
        {
            World.Lifecycle.NoteLiveChange();
        }

        for (var i = 0; i < components.Count; i++)
        {
            components[i].OnHierarchyActiveChanged(now);
        }

        foreach (var child in Transform.ChildList)
        {
            child.GameObject.RefreshActive();
        }
    }
}
