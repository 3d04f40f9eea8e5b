using System.Numerics;
using Runner.Platform;

namespace Runner.Engine;

/// <summary>
/// Sits between an input source and the world and keeps a copy of everything the source feeds, frame
/// by frame, in up to two <see cref="ReplayWriter"/>s: <see cref="Writer"/> for the whole life of the
/// world (a --record file), and <see cref="RunWriter"/> for the run under way alone, which the host
/// replaces at each run's start. The host opens each frame with <see cref="BeginFrame"/> before it
/// steps the world, so frames spent behind an advert (which poll nothing) are kept too.
/// </summary>
public sealed class ReplayRecorder(IInputBackend inner, ReplayWriter? writer) : IInputBackend, IInputFeed
{
    private static readonly Vector2 NoScreen = new(float.NaN);

    private IInputFeed? target;
    private ReplayWriter? runWriter;
    private bool polling;
    private Vector2 screen = NoScreen;
    private Vector2 runScreen = NoScreen;

    public bool ArrowKeysAsSwipes => target?.ArrowKeysAsSwipes ?? true;

    public IInputBackend Inner => inner;

    /// <summary>The recording of the world's whole life; null when only runs are kept.</summary>
    public ReplayWriter? Writer => writer;

    /// <summary>The recording of the run under way, from its first frame; null between runs.</summary>
    public ReplayWriter? RunWriter
    {
        get => runWriter;
        set
        {
            runWriter = value;
            runScreen = NoScreen;
        }
    }

    /// <summary>The frame about to be stepped: its delta and the screen the UI lays out on.</summary>
    public void BeginFrame(float delta, Vector2 screenSize)
    {
        BeginFrame(writer, delta, screenSize, ref screen);
        BeginFrame(runWriter, delta, screenSize, ref runScreen);
    }

    /// <summary>A log line written outside the world's own steps: by the input source in its poll, or by the host.</summary>
    public void Note(string line)
    {
        writer?.Note(line, polling);
        runWriter?.Note(line, polling);
    }

    /// <summary>The source told the game who gave this frame's input (the bot or the player); playback tells it again.</summary>
    public void NoteSource(bool byBot)
    {
        writer?.Source(byBot);
        runWriter?.Source(byBot);
    }

    /// <summary>An advert the player closed between frames, and how.</summary>
    public void Advert(string placement, ShowResult result)
    {
        writer?.Advert(placement, result);
        runWriter?.Advert(placement, result);
    }

    /// <summary>A button the host pressed by name between frames.</summary>
    public void Click(string button)
    {
        writer?.Click(button);
        runWriter?.Click(button);
    }

    /// <summary>After a frame: each recording that has reached its next check keeps the world's fingerprint.</summary>
    public void Check(World world)
    {
        var due = Due(writer) || Due(runWriter);
        if (!due)
        {
            return;
        }

        var digest = ReplayDigest.Of(world);
        if (Due(writer))
        {
            writer!.Check(digest);
        }

        if (Due(runWriter))
        {
            runWriter!.Check(digest);
        }
    }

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
        writer?.Touch(touch, fromKeys: false);
        runWriter?.Touch(touch, fromKeys: false);
        target!.AddTouch(touch);
    }

    public void AddKeyTouch(Touch touch)
    {
        writer?.Touch(touch, fromKeys: true);
        runWriter?.Touch(touch, fromKeys: true);
        target!.AddKeyTouch(touch);
    }

    public void SetKey(Key key, bool pressedThisFrame, bool held)
    {
        writer?.Key(key, pressedThisFrame, held);
        runWriter?.Key(key, pressedThisFrame, held);
        target!.SetKey(key, pressedThisFrame, held);
    }

    private static bool Due(ReplayWriter? w) => w is { Full: false } && w.Frames % ReplayDigest.EveryFrames == 0;

    private static void BeginFrame(ReplayWriter? w, float delta, Vector2 screenSize, ref Vector2 last)
    {
        if (w is not null && w.Frame(delta) && screenSize != last)
        {
            last = screenSize;
            w.Screen(screenSize);
        }
    }
}
