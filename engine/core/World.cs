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
    [ThreadStatic]
    private static World? current;

    private readonly FixedStepper fixedSteps;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Options = options;
        Lifecycle = new Lifecycle(this);
        fixedSteps = new FixedStepper(this);
        Time = new WorldTime(options.FixedDelta);
        Physics = new PhysicsWorld(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Input = new InputState(Scenes);
        Ui = new UiSystem(this);
        Random = new SeededRandom(options.Seed);
        Files = new DataFolder(options.DataFolder ?? DataFolder.DefaultPath) { ReadOnly = options.DataFolderReadOnly };
        InputBackend = options.Input;
        Log.Clock = Time;
        Registry = new WorldRegistry(this);
        current = this;
    }

    /// <summary>
    /// The world running a frame on this thread, or else the one made or stepped last on it. The game's
    /// named singletons forward to its <see cref="Registry"/> for callers that hold no world; code that
    /// has a world of its own asks that world's registry instead.
    /// </summary>
    public static World? Current => current;

    public WorldOptions Options { get; }

    public WorldTime Time { get; }

    public InputState Input { get; }

    public IInputBackend? InputBackend { get; set; }

    public PhysicsWorld Physics { get; }

    public RoutineScheduler Routines { get; }

    public SceneManager Scenes { get; }

    public UiSystem Ui { get; }

    public AnimatorSystem Animation { get; } = new();

    public Log Log { get; } = new();

    /// <summary>The managers and assets this world keeps one of (see <see cref="WorldRegistry"/>).</summary>
    public WorldRegistry Registry { get; }

    /// <summary>How the game's subsystems tell each other what happened (see <see cref="WorldEvents"/>).</summary>
    public WorldEvents Events { get; } = new();

    public SeededRandom Random { get; }

    public DataFolder Files { get; }

    public AudioMixer Audio { get; } = new();

    public JsonText Json { get; } = new();

    public IBrowser? Browser { get; set; }

    public ReplayRequests Replays { get; } = new();

    /// <summary>The advertising service, once the host or a scene has installed one.</summary>
    public LocalAdService? Ads { get; set; }

    public IReadOnlyList<GameObject> Objects => Lifecycle.Objects;

    public IReadOnlyList<Behaviour> Behaviours => Lifecycle.Behaviours;

    public bool IsDisposed { get; private set; }

    /// <summary>While true (an advert covers the screen) frames do nothing, as on a phone whose app is behind an advert.</summary>
    public bool Suspended { get; set; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>A new, active, empty object; its behaviours wake as they are added (or when the build around it ends).</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var obj = Lifecycle.Create(name);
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
        Lifecycle.Build(w =>
        {
            root = template(w);
            Place(root, position, rotation);
        });
        return root;
    }

    public GameObject Instantiate(Template template) => Instantiate(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>
    /// As <see cref="Instantiate(Template, Vector3, Quaternion)"/>, from a pool: a copy of the template the world
    /// has taken out is built again (reset to what the template made, joining the world in the same order a new
    /// copy would) instead of a new one being made. A template whose copies cannot be pooled is built anew.
    /// </summary>
    public GameObject InstantiatePooled(Template template, Vector3 position, Quaternion rotation)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (!Options.PoolTemplates || Lifecycle.Recording is not null)
        {
            return Instantiate(template, position, rotation);
        }

        if (Lifecycle.Pools.TryTake(template, out var tree))
        {
            // A static builder with its state passed along: taking a copy from its pool allocates nothing.
            Lifecycle.Build((tree, position, rotation), static (w, s) =>
            {
                s.tree.Revive(w.Lifecycle);
                var movedBefore = w.Physics.MovedCount;
                Place(s.tree.Root, s.position, s.rotation);
                w.Physics.ReorderMoved(movedBefore, s.tree.MovedOrder);
            });
            return tree.Root;
        }

        return BuildPooled(template, position, rotation);
    }

    // Apart from the reuse above: a lambda's captured parameters are allocated where the method begins.
    private GameObject BuildPooled(Template template, Vector3 position, Quaternion rotation)
    {
        GameObject root = null!;
        Lifecycle.Build(w =>
        {
            var movedBefore = Physics.MovedCount;
            var recording = Lifecycle.Recording = new TreeRecording();
            try
            {
                root = template(w);
            }
            finally
            {
                Lifecycle.Recording = null;
            }

            var made = PooledTree.Capture(template, root, recording.Made, recording.Added);
            Place(root, position, rotation);
            if (made is not null)
            {
                made.MovedOrder = Physics.MovedSince(movedBefore);
                root.Pool = made;
            }
        });
        return root;
    }

    /// <summary>
    /// Fills a template's pool up to <paramref name="copies"/> free copies, built now, while a level is built, so
    /// that play takes copies rather than making them. The copies leave the world at once: they take no ids, wake
    /// nothing and leave the physics as it stood, so a run plays the same with them as without.
    /// </summary>
    public void Prefill(Template template, int copies)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (Options.PoolTemplates && Lifecycle.Recording is null)
        {
            Lifecycle.Prefill(template, copies);
        }
    }

    /// <summary>Marks an object and its children destroyed now; they leave the world at the end of the frame.</summary>
    public void Destroy(GameObject? target)
    {
        if (target is null || target.IsDestroyed || target.World != this)
        {
            return;
        }

        Lifecycle.Doom(target);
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

    /// <summary>
    /// Makes this the world <see cref="Current"/> names on the calling thread: for a host that made (or
    /// stepped) it on another thread and carries on with it on this one, once that thread is done with it.
    /// </summary>
    public void MakeCurrent()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        current = this;
    }

    /// <summary>Runs one frame of <paramref name="frameDelta"/> real seconds; the host calls it once per frame.</summary>
    public void Step(float frameDelta)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        current = this;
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

        Lifecycle.WakePending();
        Lifecycle.StartPending();
        fixedSteps.Run(frameDelta * Time.TimeScale);
        Lifecycle.ForEachStarted(EngineCall.Update);
        Routines.Resume();
        Animation.Evaluate(Time.DeltaTime);
        Lifecycle.ForEachStarted(EngineCall.LateUpdate);
        Lifecycle.RemoveDoomed();
        Scenes.ApplyPending();
    }

    private static void Place(GameObject root, Vector3 position, Quaternion rotation)
    {
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
    }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        Lifecycle.MarkAllDestroyed();
        Routines.Clear();
        IsDisposed = true;
        if (current == this)
        {
            current = null;
        }
    }
}
