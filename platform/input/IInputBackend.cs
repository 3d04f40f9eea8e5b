namespace Runner.Platform;

/// <summary>A source of input: the window's mouse and keyboard, or a script.</summary>
public interface IInputBackend
{
    /// <summary>Called at the start of every frame; writes this frame's touches and keys.</summary>
    void Poll(IInputFeed feed, float unscaledDelta);
}
