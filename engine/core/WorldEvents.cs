namespace Runner.Engine;

/// <summary>
/// Typed messages between the game's subsystems, so one can tell the others what happened without
/// knowing who listens. <see cref="Raise{T}"/> calls every listener at once, in the order they began
/// listening, inside the step that raised it; a listener stops hearing when its behaviour is destroyed.
/// </summary>
public sealed class WorldEvents
{
    private readonly Dictionary<Type, object> channels = [];

    /// <summary>Starts <paramref name="owner"/> listening for events of kind <typeparamref name="T"/> until it is destroyed.</summary>
    public void Listen<T>(Behaviour owner, Action<T> handler)
    {
        if (!channels.TryGetValue(typeof(T), out var channel))
        {
            channel = new EventChannel<T>();
            channels[typeof(T)] = channel;
        }

        ((EventChannel<T>)channel).Add(owner, handler);
    }

    public void Raise<T>(T message)
    {
        if (channels.TryGetValue(typeof(T), out var channel))
        {
            ((EventChannel<T>)channel).Raise(message);
        }
    }
}
