using System.Numerics;
using Runner.Platform;

namespace Runner.Desktop.Input;

/// <summary>
/// Turns the left mouse button into finger 0, the way a phone reports one finger: press, drag,
/// hold and release become began, moved, stationary and ended. A press that starts soon after
/// and close to the previous tap counts up, so a double click reads as a double tap.
/// </summary>
internal sealed class MouseTouchTracker
{
    public const double TapInterval = 0.3;
    public const float TapDistance = 30f;

    /// <summary>The mouse is always the first finger.</summary>
    public const int Finger = 0;

    private bool down;
    private Vector2 start;
    private Vector2 last;
    private int tapCount;
    private bool lastWasTap;
    private double lastTapEnd = double.NegativeInfinity;
    private Vector2 lastTapPosition;

    /// <summary>True while the button holds finger 0 down.</summary>
    public bool IsDown => down;

    /// <summary>
    /// Feeds one frame: whether the button is held, the pointer in window pixels (bottom-left
    /// origin) and the real time in seconds. Returns false when no finger touches this frame.
    /// </summary>
    public bool Update(bool buttonDown, Vector2 position, double time, out Touch touch)
    {
        if (buttonDown && !down)
        {
            // The small slack keeps a press at exactly the limit inside it despite rounding.
            bool counts = lastWasTap && time - lastTapEnd <= TapInterval + 1e-6
                && Vector2.Distance(position, lastTapPosition) <= TapDistance;
            tapCount = counts ? tapCount + 1 : 1;
            down = true;
            start = position;
            last = position;
            touch = new Touch(Finger, TouchPhase.Began, position, tapCount);
            return true;
        }

        if (buttonDown)
        {
            var phase = position == last ? TouchPhase.Stationary : TouchPhase.Moved;
            last = position;
            touch = new Touch(Finger, phase, position, tapCount);
            return true;
        }

        if (down)
        {
            down = false;

            // A finger that travelled is a swipe, not a tap, and starts no double tap.
            lastWasTap = Vector2.Distance(position, start) <= TapDistance;
            lastTapEnd = time;
            lastTapPosition = start;
            touch = new Touch(Finger, TouchPhase.Ended, position, tapCount);
            return true;
        }

        touch = default;
        return false;
    }

    /// <summary>Ends a held press without a release, as when the window loses focus.</summary>
    public bool Cancel(out Touch touch)
    {
        if (!down)
        {
            touch = default;
            return false;
        }

        down = false;
        lastWasTap = false;
        touch = new Touch(Finger, TouchPhase.Canceled, last, tapCount);
        return true;
    }
}
