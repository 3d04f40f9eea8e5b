namespace Runner.Engine;

/// <summary>The listeners of one kind of world event, in the order they started listening.</summary>
internal sealed class EventChannel<T>
{
    private readonly List<(Behaviour Owner, Action<T> Handler)> listeners = [];

    public void Add(Behaviour owner, Action<T> handler) => listeners.Add((owner, handler));

    public void Raise(T message)
    {
        // Indexed up to the count at the start: a listener added by a handler hears the next event, not this one.
        var count = listeners.Count;
        var gone = false;
        for (var i = 0; i < count; i++)
        {
            var (owner, handler) = listeners[i];
            if (owner.IsDestroyed)
            {
                gone = true;
                continue;
            }

            handler(message);
        }

        if (gone)
        {
            listeners.RemoveAll(static l => l.Owner.IsDestroyed);
        }
    }
}
