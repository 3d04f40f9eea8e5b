namespace Runner.Engine;

/// <summary>
/// One value of each kind per world: the managers the game keeps for the whole run of its program (a
/// progress store, advert managers) and assets it makes once (a shared material). Two worlds in one
/// process (two tests side by side, a ghost run beside the player's) never share one.
/// </summary>
public sealed class WorldRegistry
{
    private readonly Dictionary<Type, object> entries = [];
    private readonly World world;

    internal WorldRegistry(World world) => this.world = world;

    /// <summary>The value registered for the kind, destroyed or not; null when there is none.</summary>
    public T? Get<T>()
        where T : class => entries.TryGetValue(typeof(T), out var value) ? (T)value : null;

    /// <summary>The behaviour registered for the kind while it is still alive; null once it is destroyed.</summary>
    public T? Live<T>()
        where T : Behaviour => Get<T>() is { IsDestroyed: false } live ? live : null;

    /// <summary>The value registered for the kind, made and registered on the first ask.</summary>
    public T GetOrAdd<T>(Func<T> make)
        where T : class
    {
        if (Get<T>() is { } found)
        {
            return found;
        }

        var made = make();
        entries[typeof(T)] = made;
        return made;
    }

    /// <summary>Registers a value for its kind (null removes it).</summary>
    public void Set<T>(T? value)
        where T : class
    {
        if (value is null)
        {
            entries.Remove(typeof(T));
        }
        else
        {
            entries[typeof(T)] = value;
        }
    }

    /// <summary>
    /// The rule of a behaviour that must be alone of its kind: the first one made (or the first after the
    /// last was destroyed) registers itself, is kept across scene loads and writes <paramref name="firstLine"/>;
    /// a later copy destroys its own object and writes <paramref name="copyLine"/>. False for a copy,
    /// which takes no further part.
    /// </summary>
    public bool Claim<T>(T self, string firstLine, string copyLine)
        where T : Behaviour
    {
        if (Live<T>() is not { } live)
        {
            Set(self);
            world.DontDestroyOnLoad(self.GameObject);
            world.Log.Info(firstLine);
            return true;
        }

        if (live != self)
        {
            world.Destroy(self.GameObject);
            world.Log.Info(copyLine);
            return false;
        }

        return true;
    }
}
