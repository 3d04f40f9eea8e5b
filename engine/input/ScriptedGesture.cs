using System.Numerics;
using Runner.Platform;

namespace Runner.Engine;

/// <summary>
/// One scheduled gesture, played out frame by frame as it is polled, so a long hold or swipe costs
/// no more memory than a short one. A key gesture holds <see cref="Key"/> for <see cref="Frames"/>
/// frames; a touch goes down at <see cref="From"/>, moves, and lifts at <see cref="To"/>
/// <see cref="Frames"/> frames later.
/// </summary>
internal readonly record struct ScriptedGesture(int Start, int Frames, Key Key, Vector2 From, Vector2 To, int Finger, int TapCount)
{
    /// <summary>The last frame the gesture adds anything to.</summary>
    public long End => Key != Key.None ? (long)Start + Frames - 1 : (long)Start + Frames;

    public void Play(int frame, IInputFeed feed)
    {
        var step = frame - Start;
        if (Key != Key.None)
        {
            feed.SetKey(Key, step == 0, true);
            return;
        }

        var touch = step == 0
            ? new Touch(Finger, TouchPhase.Began, From, TapCount)
            : step < Frames
                ? new Touch(Finger, TouchPhase.Moved, Vector2.Lerp(From, To, step / (float)Frames), TapCount)
                : new Touch(Finger, TouchPhase.Ended, To, TapCount);
        feed.AddTouch(touch);
    }
}
