using System.Numerics;
using Runner.Platform;

namespace Runner.Engine;

/// <summary>
/// Sits between an input source and the world and keeps a copy of everything the source feeds, frame
/// by frame, in a <see cref="ReplayWriter"/>. The host opens each frame with <see cref="BeginFrame"/>
/// before it steps the world, so frames spent behind an advert (which poll nothing) are kept too.
/// </summary>
public sealed class ReplayRecorder(IInputBackend inner, ReplayWriter writer) : IInputBackend, IInputFeed
{
    private IInputFeed? target;

    public bool ArrowKeysAsSwipes => target?.ArrowKeysAsSwipes ?? true;
    private bool polling;
    private Vector2 screen = new(float.NaN);

    public IInputBackend Inner => inner;

    public ReplayWriter Writer => writer;

    /// <summary>The frame about to be stepped: its delta and the screen the UI lays out on.</summary>
    public void BeginFrame(float delta, Vector2 screenSize)
    {
        if (writer.Frame(delta) && screenSize != screen)
        {
            screen = screenSize;
            writer.Screen(screenSize);
        }
    }

    /// <summary>A log line written outside the world's own steps: by the input source in its poll, or by the host.</summary>
    public void Note(string line) => writer.Note(line, polling);

    /// <summary>The source told the game who gave this frame's input (the bot or the player); playback tells it again.</summary>
    public void NoteSource(bool byBot) => writer.Source(byBot);

    public void Poll(IInputFeed feed, float unscaledDelta)
    {
        target = feed;
        polling = true;
        try
        {
            inner.Poll(this, unscaledDelta);
        }
        finally
        {
            polling = false;
        }
    }

    public void AddTouch(Touch touch)
    {
        writer.Touch(touch, fromKeys: false);
        target!.AddTouch(touch);
    }

    public void AddKeyTouch(Touch touch)
    {
        writer.Touch(touch, fromKeys: true);
        target!.AddKeyTouch(touch);
    }

    public void SetKey(Key key, bool pressedThisFrame, bool held)
    {
        writer.Key(key, pressedThisFrame, held);
        target!.SetKey(key, pressedThisFrame, held);
    }
}
