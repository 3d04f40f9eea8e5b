namespace Runner.Engine;

/// <summary>
/// Scenes are builders registered by name. <see cref="Load"/> is a request: the world applies it at the
/// end of the frame, destroying every object not kept across loads, then building the new scene.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal);
    private readonly World world;

    internal SceneManager(World world) => this.world = world;

    public string ActiveScene { get; private set; } = string.Empty;

    public string? Pending { get; private set; }

    /// <summary>How many scenes have been built so far; a host compares it across a frame to see that a new scene came in.</summary>
    public int Loads { get; private set; }

    public IEnumerable<string> Names => builders.Keys;

    /// <summary>
    /// Whether the window may play the arrow keys as swipes in the active scene. A scene whose behaviours
    /// read the arrows as keys turns it off in its builder; every load starts with it on.
    /// </summary>
    public bool ArrowKeysAsSwipes { get; set; } = true;

    /// <summary>
    /// Heard at each load once the old scene's objects are gone and before the new one is built, with the
    /// new scene's name: the moment a recording takes the state a run starts from, and a replay puts it back.
    /// </summary>
    public event Action<string>? Building;

    public void Register(string name, Action<World> builder) => builders[name] = builder;

    public bool Exists(string name) => builders.ContainsKey(name);

    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            world.Log.Error($"scene \"{name}\" is not registered");
            return;
        }

        Pending = name;
    }

    /// <summary>Loads at once; for the host before the first frame and for tests, never from game code mid-frame.</summary>
    public void LoadNow(string name)
    {
        Load(name);
        ApplyPending();
    }

    internal void ApplyPending()
    {
        if (Pending is not { } name)
        {
            return;
        }

        Pending = null;
        world.Lifecycle.DestroySceneObjects();
        ActiveScene = name;
        Loads++;
        ArrowKeysAsSwipes = true;
        Building?.Invoke(name);
        world.Lifecycle.Build(builders[name]);
        world.Log.Info($"scene {name} loaded");
    }
}
