using System.Numerics;
using Runner.Platform;

namespace Runner.Engine;

/// <summary>
/// Input for headless runs and tests: touches and keys laid out frame by frame ahead of time, and
/// presses of UI buttons by name that wait until such a button can be pressed.
/// Gestures without a frame start at the next frame to be polled.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly Dictionary<int, List<Touch>> touchesByFrame = [];

    // Gestures not yet begun, by start frame (ties in the order they were added, by a running number),
    // and those under way. Both cost the same per gesture however many share one frame.
    private readonly PriorityQueue<ScriptedGesture, (int Start, long Order)> upcoming = new();
    private readonly List<ScriptedGesture> playing = [];
    private long scheduled;
    private readonly Queue<(string Name, int Earliest)> presses = new();
    private World? world;
    private long pressBusyUntil = -1;

    /// <summary>The index of the next frame to be polled; the first polled frame is 0.</summary>
    public int Frame { get; private set; }

    /// <summary>Button presses still waiting for their button.</summary>
    public int PressesWaiting => presses.Count;

    /// <summary>Hears every line this input writes into the world's log, as written (a recording keeps them).</summary>
    public Action<string>? Noted { get; set; }

    /// <summary>Lets presses find buttons in this world's UI and log what they do.</summary>
    public void Attach(World target) => world = target;

    public void Poll(IInputFeed feed, float unscaledDelta)
    {
        StartPress();
        while (upcoming.TryPeek(out var next, out _) && next.Start <= Frame)
        {
            playing.Add(upcoming.Dequeue());
        }

        // Finished gestures are dropped in one pass, keeping the order of the rest.
        var kept = 0;
        for (var i = 0; i < playing.Count; i++)
        {
            var gesture = playing[i];
            gesture.Play(Frame, feed);
            if (gesture.End > Frame)
            {
                playing[kept++] = gesture;
            }
        }

        playing.RemoveRange(kept, playing.Count - kept);

        if (touchesByFrame.Remove(Frame, out var touches))
        {
            foreach (var t in touches)
            {
                feed.AddTouch(t);
            }
        }

        Frame++;
    }

    public ScriptedInput TouchAt(int frame, Touch touch)
    {
        CheckNotPolled(frame);
        if (!touchesByFrame.TryGetValue(frame, out var list))
        {
            list = [];
            touchesByFrame[frame] = list;
        }

        list.Add(touch);
        return this;
    }

    /// <summary>A one-finger drag: began at <paramref name="from"/>, moved in between, ended at <paramref name="to"/> after <paramref name="frames"/> frames.</summary>
    public ScriptedInput Swipe(Vector2 from, Vector2 to, int frames = 4, int? atFrame = null, int fingerId = 0) =>
        Schedule(new ScriptedGesture(atFrame ?? Frame, Math.Max(1, frames), Key.None, from, to, fingerId, 1));

    public ScriptedInput Tap(Vector2 at, int? atFrame = null, int tapCount = 1) =>
        Schedule(new ScriptedGesture(atFrame ?? Frame, 1, Key.None, at, at, 0, tapCount));

    /// <summary>Two quick taps; the second one carries a tap count of 2.</summary>
    public ScriptedInput DoubleTap(Vector2 at, int? atFrame = null)
    {
        var start = atFrame ?? Frame;
        Tap(at, start);
        return Tap(at, start + 2, 2);
    }

    /// <summary>A key that goes down in one frame and is released the next.</summary>
    public ScriptedInput Press(Key key, int? atFrame = null) => Hold(key, 1, atFrame);

    public ScriptedInput Hold(Key key, int frames, int? atFrame = null) =>
        Schedule(new ScriptedGesture(atFrame ?? Frame, Math.Max(1, frames), key, Vector2.Zero, Vector2.Zero, 0, 1));

    /// <summary>
    /// Taps the centre of the UI button whose object is called <paramref name="name"/>, once one is active
    /// and interactable, no earlier than <paramref name="earliestFrame"/> and after the press before it.
    /// </summary>
    public ScriptedInput PressButton(string name, int earliestFrame = 0)
    {
        presses.Enqueue((name, earliestFrame));
        return this;
    }

    /// <summary>How many waiting presses the end-of-run line names; the count says how many more there were.</summary>
    public const int PressesNamed = 5;

    /// <summary>
    /// Logs the presses that never found their button, in one line however many there are: each waits
    /// for the one before it, so the first is the one that found no button. The host calls it when the run ends.
    /// </summary>
    public void EndRun()
    {
        if (presses.Count == 0)
        {
            return;
        }

        var first = presses.Peek().Name;
        if (presses.Count == 1)
        {
            Note($"warning: script: press {first} still waiting at the end of the run: no active, interactable button of that name");
            return;
        }

        var named = string.Join(", ", presses.Take(PressesNamed).Select(p => p.Name));
        var more = presses.Count > PressesNamed ? $" and {presses.Count - PressesNamed} more" : "";
        Note($"warning: script: {presses.Count} presses still waiting at the end of the run ({named}{more}): the first, {first}, found no active, interactable button of that name");
    }

    private void StartPress()
    {
        if (world is null || presses.Count == 0 || Frame <= pressBusyUntil || Frame < presses.Peek().Earliest)
        {
            return;
        }

        var name = presses.Peek().Name;
        if (world.Ui.FindPressable(name) is not { } button || button.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        presses.Dequeue();
        var centre = world.Ui.CentreOnScreen(rect);
        Note($"script: press {name} at {centre.X:0.#},{centre.Y:0.#}");
        var tap = new ScriptedGesture(Frame, 1, Key.None, centre, centre, 0, 1);
        pressBusyUntil = tap.End;
        playing.Add(tap);
    }

    private void Note(string line)
    {
        if (world is not null)
        {
            world.Log.Info(line);
            Noted?.Invoke(line);
        }
    }

    private ScriptedInput Schedule(ScriptedGesture gesture)
    {
        CheckNotPolled(gesture.Start);
        upcoming.Enqueue(gesture, (gesture.Start, scheduled++));
        return this;
    }

    private void CheckNotPolled(int frame)
    {
        if (frame < Frame)
        {
            throw new ArgumentOutOfRangeException(nameof(frame), frame, $"frame {frame} has already been polled");
        }
    }
}
