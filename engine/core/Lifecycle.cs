using System.Reflection;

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
    private readonly List<PooledTree> returning = [];

    // Most behaviours override one frame step or none, so each step walks only those that override it, in
    // the order they were added; those that have not started yet are kept apart the same way.
    private readonly List<Behaviour> fixedUpdaters = [];
    private readonly List<Behaviour> updaters = [];
    private readonly List<Behaviour> lateUpdaters = [];
    private readonly List<Behaviour> unstarted = [];
    private readonly Dictionary<Type, FrameSteps> stepsByType = [];
    private int buildDepth;
    private int nextObjectId = 1;

    internal Lifecycle(World world) => this.world = world;

    internal IReadOnlyList<GameObject> Objects => objects;

    internal IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>Copies of pooled templates the world has taken out, ready to be built again.</summary>
    internal TemplatePools Pools { get; } = new();

    /// <summary>Set while a pooled template builds its first copy: what the build makes, in order.</summary>
    internal TreeRecording? Recording { get; set; }

    internal GameObject Create(string name)
    {
        var obj = new GameObject(world, name) { Id = nextObjectId++ };
        objects.Add(obj);
        Recording?.Made.Add(obj);
        return obj;
    }

    /// <summary>A pooled copy's object back in the world's list, with a new id, as a new one would be.</summary>
    internal void Readmit(GameObject obj, ObjectState state)
    {
        obj.Readmit(state, nextObjectId++);
        objects.Add(obj);
    }

    internal void Add(Behaviour b)
    {
        behaviours.Add(b);
        unstarted.Add(b);
        var steps = StepsOf(b.GetType());
        if ((steps & FrameSteps.FixedUpdate) != 0)
        {
            fixedUpdaters.Add(b);
        }

        if ((steps & FrameSteps.Update) != 0)
        {
            updaters.Add(b);
        }

        if ((steps & FrameSteps.LateUpdate) != 0)
        {
            lateUpdaters.Add(b);
        }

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
        var count = unstarted.Count;
        var started = false;
        for (var i = 0; i < count; i++)
        {
            var b = unstarted[i];
            if (b.State == LifecycleState.Awake && b.IsActiveAndEnabled)
            {
                b.State = LifecycleState.Started;
                started = true;
                Invoke(b, EngineCall.Start);
            }
        }

        if (started)
        {
            unstarted.RemoveAll(static b => b.State == LifecycleState.Started);
        }
    }

    internal void ForEachStarted(EngineCall call)
    {
        var walk = call switch
        {
            EngineCall.FixedUpdate => fixedUpdaters,
            EngineCall.Update => updaters,
            EngineCall.LateUpdate => lateUpdaters,
            _ => throw new ArgumentOutOfRangeException(nameof(call), call, "only the frame steps are walked"),
        };
        var count = walk.Count;
        for (var i = 0; i < count; i++)
        {
            var b = walk[i];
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
        Pools.SceneLoaded();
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
        fixedUpdaters.RemoveAll(static b => b.IsDestroyed);
        updaters.RemoveAll(static b => b.IsDestroyed);
        lateUpdaters.RemoveAll(static b => b.IsDestroyed);
        unstarted.RemoveAll(static b => b.IsDestroyed);
        for (var i = 0; i < returning.Count; i++)
        {
            // Kept only if the whole copy came out: a part taken elsewhere and kept would be pulled back.
            if (returning[i].AllRemoved())
            {
                Pools.Return(returning[i]);
            }
        }

        returning.Clear();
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
        if (obj.Pool is { } tree)
        {
            returning.Add(tree);
        }

        foreach (var child in obj.Transform.ChildList)
        {
            Remove(child.GameObject);
        }

        foreach (var c in obj.ComponentList)
        {
            c.OnRemoved();
        }

        if (obj.Transform.Parent is { } parent && !parent.GameObject.IsDestroyed)
        {
            parent.DetachChild(obj.Transform);
        }
    }

    private static bool Overrides(Type type, string name)
    {
        // A method found on the type but declared elsewhere than Behaviour is walked: when in doubt, call it.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is null || method.DeclaringType != typeof(Behaviour);
    }

    private FrameSteps StepsOf(Type type)
    {
        if (!stepsByType.TryGetValue(type, out var steps))
        {
            steps = (Overrides(type, nameof(EngineCall.FixedUpdate)) ? FrameSteps.FixedUpdate : FrameSteps.None)
                | (Overrides(type, nameof(EngineCall.Update)) ? FrameSteps.Update : FrameSteps.None)
                | (Overrides(type, nameof(EngineCall.LateUpdate)) ? FrameSteps.LateUpdate : FrameSteps.None);
            stepsByType[type] = steps;
        }

        return steps;
    }
}
