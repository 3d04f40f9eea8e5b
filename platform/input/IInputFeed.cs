namespace Runner.Platform;

/// <summary>What a backend writes into the engine once per frame, before anything else runs.</summary>
public interface IInputFeed
{
    void AddTouch(Touch touch);

    void SetKey(Key key, bool pressedThisFrame, bool held);
}
