namespace Runner.Platform;

/// <summary>Scenes by name. A load is a request that takes effect at the end of the frame.</summary>
public interface IScenes
{
    string ActiveScene { get; }

    void Load(string name);
}
