using System.Numerics;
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
    private readonly List<PooledTree> waitingParts = [];

    // Most behaviours override one frame step or none, so each step walks only those that override it, in
    // the order they were added; those that have not started yet are kept apart the same way.
    private readonly StepWalk fixedWalk;
    private readonly StepWalk updateWalk;
    private readonly StepWalk lateWalk;
    private readonly List<Behaviour> fixedUpdaters;
    private readonly List<Behaviour> updaters;
    private readonly List<Behaviour> lateUpdaters;
    private readonly List<Behaviour> unstarted = [];
    private readonly Dictionary<Type, FrameSteps> stepsByType = [];
    private int buildDepth;
    private int nextObjectId = 1;

    // LiveChanges as the last look for behaviours to start found it, and the tests' switch to look every frame.
    private int startsSeen = -1;
    private bool plainWalks;

    internal Lifecycle(World world)
    {
        this.world = world;
        fixedWalk = new StepWalk(world, EngineCall.FixedUpdate);
        updateWalk = new StepWalk(world, EngineCall.Update);
        lateWalk = new StepWalk(world, EngineCall.LateUpdate);
        fixedUpdaters = fixedWalk.All;
        updaters = updateWalk.All;
        lateUpdaters = lateWalk.All;
    }

    internal IReadOnlyList<GameObject> Objects => objects;

    internal IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>
    /// Counts every event that could switch a behaviour on for the frame walks (it starts, it or its object
    /// is switched on, a pooled copy comes back) or move one in their lists (added, taken out).
    /// </summary>
    internal int LiveChanges { get; private set; }

    /// <summary>Set by tests: every frame walk visits every behaviour and every frame looks for behaviours to start, as the walks over live ones must match.</summary>
    internal bool PlainWalks
    {
        set => fixedWalk.Plain = updateWalk.Plain = lateWalk.Plain = plainWalks = value;
    }

    internal void NoteLiveChange() => LiveChanges++;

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
        LiveChanges++;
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

    internal void Build(Action<World> builder) => Build(builder, static (w, b) => b(w));

    internal void Build<TState>(TState state, Action<World, TState> builder)
    {
        buildDepth++;
        try
        {
            builder(world, state);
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

    /// <summary>
    /// Builds copies of a template into its pool and takes them straight out again, leaving every list, id
    /// counter and the physics as they stood, so the world goes on as if nothing had been built.
    /// </summary>
    internal void Prefill(Template template, int copies)
    {
        var physics = world.Physics;
        var ids = nextObjectId;
        var colliderIds = physics.NextColliderId;
        var movedBefore = physics.MovedCount;
        var counts = (objects.Count, behaviours.Count, unstarted.Count, fixedUpdaters.Count, updaters.Count, lateUpdaters.Count, waking.Count);
        buildDepth++;
        try
        {
            while (Pools.FreeOf(template) < copies)
            {
                var moved = physics.MovedCount;
                var recording = Recording = new TreeRecording();
                GameObject root;
                try
                {
                    root = template(world);
                }
                finally
                {
                    Recording = null;
                }

                var tree = PooledTree.Capture(template, root, recording.Made, recording.Added);

                // Moved as a copy is when it is placed, so it records the order a placed copy's colliders are taken up in.
                root.Transform.Position += new Vector3(0f, 0f, 1000f);
                if (tree is not null)
                {
                    tree.MovedOrder = physics.MovedSince(moved);
                    root.Pool = tree;
                }

                root.MarkDestroyed();
                Remove(root);
                if (tree is null)
                {
                    break;
                }

                returning.Remove(tree);
                Pools.Return(tree);
            }
        }
        finally
        {
            buildDepth--;
            physics.ForgetMovedSince(movedBefore);
            LiveChanges++;
            objects.RemoveRange(counts.Item1, objects.Count - counts.Item1);
            behaviours.RemoveRange(counts.Item2, behaviours.Count - counts.Item2);
            unstarted.RemoveRange(counts.Item3, unstarted.Count - counts.Item3);
            fixedUpdaters.RemoveRange(counts.Item4, fixedUpdaters.Count - counts.Item4);
            updaters.RemoveRange(counts.Item5, updaters.Count - counts.Item5);
            lateUpdaters.RemoveRange(counts.Item6, lateUpdaters.Count - counts.Item6);
            waking.RemoveRange(counts.Item7, waking.Count - counts.Item7);
            nextObjectId = ids;
            physics.NextColliderId = colliderIds;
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
        LiveChanges++;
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
        // What the last look left waiting waits still unless something was added, woken or switched on since;
        // anything switched on during a look is looked at again next frame, as the look over all of them would.
        if (startsSeen == LiveChanges && !plainWalks)
        {
            return;
        }

        startsSeen = LiveChanges;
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
            LiveChanges++;
            unstarted.RemoveAll(static b => b.State == LifecycleState.Started);
        }
    }

    internal void ForEachStarted(EngineCall call)
    {
        var walk = call switch
        {
            EngineCall.FixedUpdate => fixedWalk,
            EngineCall.Update => updateWalk,
            EngineCall.LateUpdate => lateWalk,
            _ => throw new ArgumentOutOfRangeException(nameof(call), call, "only the frame steps are walked"),
        };
        walk.Run();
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
        LiveChanges++;
        objects.RemoveAll(static o => o.IsDestroyed);
        behaviours.RemoveAll(static b => b.IsDestroyed);
        fixedUpdaters.RemoveAll(static b => b.IsDestroyed);
        updaters.RemoveAll(static b => b.IsDestroyed);
        lateUpdaters.RemoveAll(static b => b.IsDestroyed);
        unstarted.RemoveAll(static b => b.IsDestroyed);
        // A copy goes back only once all of it is out: a part taken elsewhere (a spawn point held past its module)
        // keeps it waiting until that part goes too, and one kept for good is never pulled back.
        for (var i = 0; i < returning.Count; i++)
        {
            if (!waitingParts.Contains(returning[i]))
            {
                waitingParts.Add(returning[i]);
            }
        }

        returning.Clear();
        for (var i = 0; i < waitingParts.Count; i++)
        {
            if (waitingParts[i].AllRemoved())
            {
                Pools.Return(waitingParts[i]);
                waitingParts.RemoveAt(i--);
            }
        }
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
