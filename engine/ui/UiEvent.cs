namespace Runner.Engine;

/// <summary>A list of handlers bound to a UI event, called in the order they were added.</summary>
public sealed class UiEvent
{
    private readonly List<Action> handlers = [];

    public int Count => handlers.Count;

    public void AddListener(Action handler) => handlers.Add(handler);

    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke()
    {
        for (var i = 0; i < handlers.Count; i++)
        {
            handlers[i]();
        }
    }
}
