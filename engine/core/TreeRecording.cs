namespace Runner.Engine;

/// <summary>What one template build made, in order: the objects it created and the components it added.</summary>
internal sealed class TreeRecording
{
    public List<GameObject> Made { get; } = [];

    public List<Component> Added { get; } = [];
}
