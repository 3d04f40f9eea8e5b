using System.Numerics;
using Runner.Platform;

namespace Runner.Engine;

/// <summary>
/// Everything of one running game: its objects, clock, input, physics, routines and services.
/// <see cref="Step"/> runs one frame in the order that <see cref="Behaviour"/> describes.
/// Creation, destruction and scene loads are queued and applied where that order says.
/// </summary>
public sealed class World : IDisposable
{
    private readonly List<GameObject> objects = [];
    private readonly List<Behaviour> behaviours = [];
    private readonly List<Animator> animators = [];
    private readonly List<Behaviour> waking = [];
    private readonly List<GameObject> doomed = [];
    private double fixedAccumulator;
    private int buildDepth;
    private int nextObjectId = 1;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Options = options;
        Time = new WorldTime(options.FixedDelta);
        Physics = new PhysicsWorld(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Ui = new UiSystem(this);
        Random = new SeededRandom(options.Seed);
        Files = new DataFolder(options.DataFolder ?? DataFolder.DefaultPath);
        InputBackend = options.Input;
    }

    public WorldOptions Options { get; }

    public WorldTime Time { get; }

    public InputState Input { get; } = new();

    public IInputBackend? InputBackend { get; set; }

    public PhysicsWorld Physics { get; }

    public RoutineScheduler Routines { get; }

    public SceneManager Scenes { get; }

    public UiSystem Ui { get; }

    public Log Log { get; } = new();

    public SeededRandom Random { get; }

    public DataFolder Files { get; }

    public AudioMixer Audio { get; } = new();

    public IJsonSerializer Json { get; } = new JsonSerializer();

    public IBrowser? Browser { get; set; }

    /// <summary>The advertising service, once the host or a scene has installed one.</summary>
    public LocalAdService? Ads { get; set; }

    public IReadOnlyList<GameObject> Objects => objects;

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    public bool IsDisposed { get; private set; }

    /// <summary>While true (an advert covers the screen) frames do nothing, as on a phone whose app is behind an advert.</summary>
    public bool Suspended { get; set; }

    /// <summary>A new, active, empty object; its behaviours wake as they are added (or when the build around it ends).</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var obj = new GameObject(this, name) { Id = nextObjectId++ };
        objects.Add(obj);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent);
        }

        return obj;
    }

    /// <summary>Builds a copy of a template at a place; its behaviours wake once the whole copy is built.</summary>
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation)
    {
        GameObject root = null!;
        Build(w =>
        {
            root = template(w);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
        });
        return root;
    }

    public GameObject Instantiate(Template template) => Instantiate(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>Marks an object and its children destroyed now; they leave the world at the end of the frame.</summary>
    public void Destroy(GameObject? target)
    {
        if (target is null || target.IsDestroyed || target.World != this)
        {
            return;
        }

        target.MarkDestroyed();
        doomed.Add(target);
    }

    /// <summary>Keeps an object (with its children) across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject target)
    {
        var root = target.Transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        root.GameObject.KeepOnLoad = true;
    }


    /// <summary>Runs one frame of <paramref name="frameDelta"/> real seconds; the host calls it once per frame.</summary>
    public void Step(float frameDelta)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        frameDelta = Math.Clamp(float.IsNaN(frameDelta) ? 0f : frameDelta, 0f, Options.MaxFrameDelta);
        if (Suspended)
        {
            // Behind an advert only unscaled time passes, so the advert's countdown runs and nothing else does.
            Time.PassSuspended(frameDelta);
            Ads?.WhileShowing();
            return;
        }

        Time.BeginFrame(frameDelta);

        Input.BeginFrame();
        InputBackend?.Poll(Input, frameDelta);
        Ui.Route(Input);
        Ads?.Deliver();

        WakePending();
        StartPending();
        RunFixedSteps(frameDelta * Time.TimeScale);
        ForEachStarted(EngineCall.Update);
        Routines.Resume();
        var dt = Time.DeltaTime;
        for (var i = 0; i < animators.Count; i++)
        {
            animators[i].Evaluate(dt);
        }

        ForEachStarted(EngineCall.LateUpdate);
        RemoveDoomed();
        Scenes.ApplyPending();
    }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        // Statics that point at this world's objects must see them as destroyed from now on.
        foreach (var o in objects)
        {
            o.MarkDestroyed();
        }

        Routines.Clear();
        IsDisposed = true;
    }

    internal void Build(Action<World> builder)
    {
        buildDepth++;
        try
        {
            builder(this);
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

    internal void OnComponentAdded(Component component)
    {
        switch (component)
        {
            case Behaviour b:
                behaviours.Add(b);
                b.AwaitingBuild = true;
                waking.Add(b);
                if (buildDepth == 0 && !b.GameObject.IsDestroyed)
                {
                    // Added outside any build: wake now, as a component added by hand in the game would.
                    WakePending();
                }

                break;
            case Collider c:
                Physics.Register(c);
                break;
            case Rigidbody r:
                Physics.Register(r);
                break;
            case Animator a:
                animators.Add(a);
                break;
            case Button button:
                Ui.Register(button);
                break;
            case RectTransform element:
                Ui.Register(element);
                break;
        }
    }

    internal void OnTransformChanged(GameObject obj) => Physics.OnMoved(obj);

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
            Log.Error($"{b.GetType().Name}.{call}: {ex.GetType().Name}: {ex.Message}");
        }
    }

    internal void DestroySceneObjects()
    {
        foreach (var o in objects)
        {
            if (o.Transform.Parent is null && !o.KeepOnLoad)
            {
                Destroy(o);
            }
        }

        RemoveDoomed();
    }

    private void WakePending()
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

    private void StartPending()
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

    private void RunFixedSteps(float scaledDelta)
    {
        if (scaledDelta <= 0f)
        {
            return;
        }

        var step = Time.FixedDeltaTime;
        // Time owed from earlier frames counts against the cap too, so no frame runs more than MaxFrameDelta of steps.
        fixedAccumulator = Math.Min(fixedAccumulator + scaledDelta, Options.MaxFrameDelta);
        Time.EnterFixedStep();
        try
        {
            while (fixedAccumulator >= step - 1e-6)
            {
                fixedAccumulator -= step;
                ForEachStarted(EngineCall.FixedUpdate);
                Physics.Simulate(step);
                Physics.DispatchEvents();

                // A contact that freezes the game (a crash) freezes it at once: the rest of the frame's steps are dropped.
                if (Time.TimeScale <= 0f)
                {
                    fixedAccumulator = 0;
                    break;
                }
            }
        }
        finally
        {
            Time.LeaveFixedStep();
        }
    }

    private void ForEachStarted(EngineCall call)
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

    private void RemoveDoomed()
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
        animators.RemoveAll(static a => a.IsDestroyed);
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
            if (c is Behaviour b && b.State != LifecycleState.Created)
            {
                Invoke(b, EngineCall.OnDisable);

                Invoke(b, EngineCall.OnDestroy);
                Routines.StopAll(b);
            }

            c.OnRemoved();
        }

        if (obj.Transform.Parent is { } parent && !parent.GameObject.IsDestroyed)
        {
            parent.DetachChild(obj.Transform);
        }
    }
}
