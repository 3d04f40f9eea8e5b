namespace Runner.Platform;

/// <summary>What a backend writes into the engine once per frame, before anything else runs.</summary>
public interface IInputFeed
{
    void AddTouch(Touch touch);

    /// <summary>A touch made from keys (an arrow key played as a swipe): the game sees it, UI buttons never do.</summary>
    void AddKeyTouch(Touch touch);

    void SetKey(Key key, bool pressedThisFrame, bool held);
}
