namespace Runner.Platform;

/// <summary>What a backend writes into the engine once per frame, before anything else runs.</summary>
public interface IInputFeed
{
    /// <summary>
    /// Whether the scene on show lets the arrow keys play as swipes; a scene whose behaviours read the
    /// arrows as keys says no. A backend that makes swipes of keys asks it on every poll.
    /// </summary>
    bool ArrowKeysAsSwipes { get; }

    void AddTouch(Touch touch);

    /// <summary>A touch made from keys (an arrow key played as a swipe): the game sees it, UI buttons never do.</summary>
    void AddKeyTouch(Touch touch);

    void SetKey(Key key, bool pressedThisFrame, bool held);
}
