/*
 * Stands between a source of input and the feed that receives it, so each call that passes through
 * sets Any, even a SetKey with both flags false. Begin must come first: it supplies the target the
 * other members use, and clears Any.
 */
using Runner.Platform;

namespace Runner.Desktop.Bot;

/// <summary>Passes the player's input on unchanged and notes whether there was any this frame.</summary>
internal sealed class InputWatch : IInputFeed
{
    private IInputFeed target = null!;

    public bool Any { get; private set; }

    public bool ArrowKeysAsSwipes => target.ArrowKeysAsSwipes;

    public void Begin(IInputFeed feed)
    {
        target = feed;
        Any = false;
    }

    public void AddTouch(Touch touch)
    {
        Any = true;
        target.AddTouch(touch);
    }

    public void AddKeyTouch(Touch touch)
    {
        Any = true;
        target.AddKeyTouch(touch);
    }

    public void SetKey(Key key, bool pressedThisFrame, bool held)
    {
        Any = true;
        target.SetKey(key, pressedThisFrame, held);
    }
}
