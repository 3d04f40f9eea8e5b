namespace Runner.Engine;

/// <summary>
/// One built copy of a template, kept for reuse: its objects in the order they were made, its components in
/// the order they were added, and how each looked when the template had built it. Reviving it replays that
/// order (new ids, the world's lists, physics, waking), so a reused copy plays as a new one would.
/// </summary>
internal sealed class PooledTree
{
    private readonly GameObject[] objects;
    private readonly ObjectState[] states;
    private readonly Component[] components;
    private readonly Component[] snapshots;

    private PooledTree(Template template, GameObject[] objects, Component[] components)
    {
        Template = template;
        this.objects = objects;
        this.components = components;
        states = new ObjectState[objects.Length];
        for (var i = 0; i < objects.Length; i++)
        {
            var o = objects[i];
            var t = o.Transform;
            states[i] = new ObjectState(t.Parent?.GameObject, o.Name, o.Tag, o.Color, o.IsStatic, o.ActiveSelf, t.LocalPosition, t.LocalRotation, t.LocalScale);
        }

        snapshots = new Component[components.Length];
        for (var i = 0; i < components.Length; i++)
        {
            snapshots[i] = components[i].Snapshot();
        }
    }

    public Template Template { get; }

    public GameObject Root => objects[0];

    /// <summary>
    /// Colliders of the tree in the order the physics took them up once the root was placed; a revived copy
    /// is taken up in the same order, so every query lists them as it would for a new copy.
    /// </summary>
    public Collider[] MovedOrder { get; set; } = [];

    /// <summary>The copy a template just built, if it can be pooled: every object below its root, only kinds of component that know how to be reused.</summary>
    public static PooledTree? Capture(Template template, GameObject root, List<GameObject> made, List<Component> added)
    {
        if (made.Count == 0 || made[0] != root)
        {
            return null;
        }

        foreach (var o in made)
        {
            if (!IsBelow(o, root))
            {
                return null;
            }
        }

        foreach (var c in added)
        {
            if (!c.Reusable || !made.Contains(c.GameObject))
            {
                return null;
            }
        }

        return new PooledTree(template, [.. made], [.. added]);
    }

    /// <summary>True when the world has taken out every object of the copy (nothing of it was moved elsewhere and kept).</summary>
    public bool AllRemoved()
    {
        foreach (var o in objects)
        {
            if (!o.Removed)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Brings the copy back as the template built it; call inside a build so its behaviours wake when it ends.</summary>
    public void Revive(Lifecycle lifecycle)
    {
        for (var i = 0; i < objects.Length; i++)
        {
            lifecycle.Readmit(objects[i], states[i]);
        }

        for (var i = 0; i < objects.Length; i++)
        {
            objects[i].Reattach(states[i]);
        }

        for (var i = 0; i < components.Length; i++)
        {
            var c = components[i];
            FieldCopier.Copy(snapshots[i], c);
            c.Readmit();
        }
    }

    private static bool IsBelow(GameObject o, GameObject root)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == root)
            {
                return true;
            }
        }

        return false;
    }
}
