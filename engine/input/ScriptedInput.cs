using System.Numerics;
using Runner.Platform;

namespace Runner.Engine;

/// <summary>
/// Input for headless runs and tests: touches and keys laid out frame by frame ahead of time.
/// Gestures without a frame start at the next frame to be polled.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly Dictionary<int, List<Touch>> touchesByFrame = [];
    private readonly Dictionary<int, List<(Key Key, bool Down)>> keysByFrame = [];

    /// <summary>The index of the next frame to be polled; the first polled frame is 0.</summary>
    public int Frame { get; private set; }

    /// <summary>The last frame that has anything scheduled, or -1.</summary>
    public int LastScheduledFrame { get; private set; } = -1;

    public void Poll(IInputFeed feed, float unscaledDelta)
    {
        if (touchesByFrame.Remove(Frame, out var touches))
        {
            foreach (var t in touches)
            {
                feed.AddTouch(t);
            }
        }

        if (keysByFrame.Remove(Frame, out var keys))
        {
            foreach (var (key, isDown) in keys)
            {
                feed.SetKey(key, isDown, true);
            }
        }

        Frame++;
    }

    public ScriptedInput TouchAt(int frame, Touch touch)
    {
        Bucket(touchesByFrame, frame).Add(touch);
        return this;
    }

    /// <summary>A one-finger drag: began at <paramref name="from"/>, moved in between, ended at <paramref name="to"/> after <paramref name="frames"/> frames.</summary>
    public ScriptedInput Swipe(Vector2 from, Vector2 to, int frames = 4, int? atFrame = null, int fingerId = 0)
    {
        var start = atFrame ?? Frame;
        frames = Math.Max(1, frames);
        TouchAt(start, new Touch(fingerId, TouchPhase.Began, from, 1));
        for (var i = 1; i < frames; i++)
        {
            TouchAt(start + i, new Touch(fingerId, TouchPhase.Moved, Vector2.Lerp(from, to, i / (float)frames), 1));
        }

        return TouchAt(start + frames, new Touch(fingerId, TouchPhase.Ended, to, 1));
    }

    public ScriptedInput Tap(Vector2 at, int? atFrame = null, int tapCount = 1)
    {
        var start = atFrame ?? Frame;
        TouchAt(start, new Touch(0, TouchPhase.Began, at, tapCount));
        return TouchAt(start + 1, new Touch(0, TouchPhase.Ended, at, tapCount));
    }

    /// <summary>Two quick taps; the second one carries a tap count of 2.</summary>
    public ScriptedInput DoubleTap(Vector2 at, int? atFrame = null)
    {
        var start = atFrame ?? Frame;
        Tap(at, start);
        return Tap(at, start + 2, 2);
    }

    /// <summary>A key that goes down in one frame and is released the next.</summary>
    public ScriptedInput Press(Key key, int? atFrame = null) => Hold(key, 1, atFrame);

    public ScriptedInput Hold(Key key, int frames, int? atFrame = null)
    {
        var start = atFrame ?? Frame;
        for (var i = 0; i < Math.Max(1, frames); i++)
        {
            Bucket(keysByFrame, start + i).Add((key, i == 0));
        }

        return this;
    }

    private List<T> Bucket<T>(Dictionary<int, List<T>> byFrame, int frame)
    {
        if (frame < Frame)
        {
            throw new ArgumentOutOfRangeException(nameof(frame), frame, $"frame {frame} has already been polled");
        }

        LastScheduledFrame = Math.Max(LastScheduledFrame, frame);
        if (!byFrame.TryGetValue(frame, out var list))
        {
            list = [];
            byFrame[frame] = list;
        }

        return list;
    }
}
