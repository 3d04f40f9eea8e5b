namespace Runner.Engine;

/// <summary>
/// The world's objects and behaviours from creation to removal: waking after a build, starting,
/// the walks over started behaviours, guarded calls into them, and the end-of-frame removal.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World world;
    private readonly List<GameObject> objects = [];
    private readonly List<Behaviour> behaviours = [];
    private readonly List<Behaviour> waking = [];
    private readonly List<GameObject> doomed = [];
    private int buildDepth;
    private int nextObjectId = 1;

    internal Lifecycle(World world) => this.world = world;

    internal IReadOnlyList<GameObject> Objects => objects;

    internal IReadOnlyList<Behaviour> Behaviours => behaviours;

    internal GameObject Create(string name)
    {
        var obj = new GameObject(world, name) { Id = nextObjectId++ };
        objects.Add(obj);
        return obj;
    }

    internal void Add(Behaviour b)
    {
        behaviours.Add(b);
        b.AwaitingBuild = true;
        waking.Add(b);
        if (buildDepth == 0 && !b.GameObject.IsDestroyed)
        {
            // Added outside any build: wake now, as a component added by hand in the game would.
            WakePending();
        }
    }

    internal void Build(Action<World> builder)
    {
        buildDepth++;
        try
        {
            builder(world);
        }
        finally
        {
            buildDepth--;
        }

        if (buildDepth == 0)
        {
            WakePending();
        }
    }

    internal void Doom(GameObject target)
    {
        target.MarkDestroyed();
        doomed.Add(target);
    }

    internal void Wake(Behaviour b)
    {
        b.State = LifecycleState.Awake;
        Invoke(b, EngineCall.Awake);
        if (b.IsActiveAndEnabled)
        {
            Invoke(b, EngineCall.OnEnable);
        }
    }

    internal void Invoke(Behaviour b, EngineCall call)
    {
        try
        {
            b.Call(call);
        }
        catch (Exception ex)
        {
            // One failing behaviour must not stop the frame for everything else.
            world.Log.Error($"{b.GetType().Name}.{call}: {ex.GetType().Name}: {ex.Message}");
        }
    }

    internal void WakePending()
    {
        // Waking may add more behaviours (an Awake that builds something); take them in the same pass.
        for (var i = 0; i < waking.Count; i++)
        {
            var b = waking[i];
            b.AwaitingBuild = false;
            if (b.State == LifecycleState.Created && !b.IsDestroyed && b.GameObject.ActiveInHierarchy)
            {
                Wake(b);
            }
        }

        waking.Clear();
    }

    internal void StartPending()
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.State == LifecycleState.Awake && b.IsActiveAndEnabled)
            {
                b.State = LifecycleState.Started;
                Invoke(b, EngineCall.Start);
            }
        }
    }

    internal void ForEachStarted(EngineCall call)
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.State == LifecycleState.Started && b.IsActiveAndEnabled)
            {
                Invoke(b, call);
            }
        }
    }

    /// <summary>Destroys every root object not kept across loads, and takes them out at once.</summary>
    internal void DestroySceneObjects()
    {
        foreach (var o in objects)
        {
            if (o.Transform.Parent is null && !o.KeepOnLoad)
            {
                world.Destroy(o);
            }
        }

        RemoveDoomed();
    }

    internal void RemoveDoomed()
    {
        if (doomed.Count == 0)
        {
            return;
        }

        // OnDestroy may destroy more; those are taken in the same pass.
        for (var i = 0; i < doomed.Count; i++)
        {
            Remove(doomed[i]);
        }

        doomed.Clear();
        objects.RemoveAll(static o => o.IsDestroyed);
        behaviours.RemoveAll(static b => b.IsDestroyed);
    }

    /// <summary>Marks every object destroyed, so statics that still point at them see them gone.</summary>
    internal void MarkAllDestroyed()
    {
        foreach (var o in objects)
        {
            o.MarkDestroyed();
        }
    }

    private void Remove(GameObject obj)
    {
        if (obj.Removed)
        {
            return;
        }

        obj.Removed = true;
        foreach (var child in obj.Transform.Children)
        {
            Remove(child.GameObject);
        }

        foreach (var c in obj.Components)
        {
            c.OnRemoved();
        }

        if (obj.Transform.Parent is { } parent && !parent.GameObject.IsDestroyed)
        {
            parent.DetachChild(obj.Transform);
        }
    }
}
